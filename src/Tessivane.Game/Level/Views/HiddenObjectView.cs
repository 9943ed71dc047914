namespace Tessivane.Views;

/// <summary>An object under its covers, fitted to its cells and turned when they stand upright.</summary>
public sealed class HiddenObjectView : EntityView
{
    public HiddenObjectView(TileHiddenObject hidden) : base(BoardSpace.Sprite(hidden.Block.Icon))
    {
        var (width, height) = hidden.HiddenObjectSize;
        var natural = SpriteRenderer.Size;
        (Entity, Order, Position) = (hidden.Block, Depth.HiddenObject, hidden.HiddenObjectPos.ToVector());
        SpriteRenderer.Size = natural * Math.Min(Math.Max(width, height) / natural.X, Math.Min(width, height) / natural.Y);
        Body.Position = CentreOf(hidden);
        Body.Rotation = TurnOf(hidden);
    }

    public override Entity Entity { get; }

    /// <summary>The middle of the object, from the middle of its first cell.</summary>
    public static Vector2 CentreOf(TileHiddenObject hidden) => new Vector2(hidden.HiddenObjectSize.Width - 1, hidden.HiddenObjectSize.Height - 1) / 2;

    public static float TurnOf(TileHiddenObject hidden) => hidden.HiddenObjectSize.Width < hidden.HiddenObjectSize.Height ? -90 : 0;
}
