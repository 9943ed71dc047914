using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>An object under its covers.</summary>
public sealed class HiddenObjectView : EntityView
{
    public HiddenObjectView(TileHiddenObject hidden) : base(PictureOf(hidden))
    {
        (Entity, Order, Position) = (hidden.Block, Depth.HiddenObject, hidden.HiddenObjectPos.ToVector());
        (Body.Position, SpriteRenderer.Position) = (SpriteRenderer.Position, Vector2.Zero);
    }

    public override Entity Entity { get; }

    /// <summary>Fitted to its cells, turned when they stand upright, and placed from the middle of the first.</summary>
    public static Sprite PictureOf(TileHiddenObject hidden)
    {
        var (width, height) = hidden.HiddenObjectSize;
        var picture = BoardSpace.Sprite(hidden.Block.Icon).At((width - 1) / 2f, (height - 1) / 2f).Rotated(width < height ? -90 : 0);
        picture.Size *= Math.Min(Math.Max(width, height) / picture.Size.X, Math.Min(width, height) / picture.Size.Y);
        return picture;
    }
}
