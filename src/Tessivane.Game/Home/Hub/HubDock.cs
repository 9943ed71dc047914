namespace Tessivane;

/// <summary>
/// A side of the hub, down which buttons of any size flow. When one column is full the next begins further in, and when
/// there are very many they all shrink. Inactive buttons take no room.
/// </summary>
public sealed class HubDock : Widget
{
    private const float Gap = 12;
    private const int MostColumns = 2;

    /// <summary>Buttons shrink this far to fit one more into a column.</summary>
    private const float Squeeze = 0.92f;

    private readonly Widget _shelf;
    private readonly Vector2 _corner;

    /// <param name="corner">The top corner from which it fills.</param>
    public HubDock(Vector2 corner) => _shelf = Add(new Widget().Pinned(_corner = corner));

    protected override Node ChildHolder => _shelf ?? this;

    /// <summary>Each button is placed by its anchors, which leaves its position free for its own tweens.</summary>
    protected override void OnLateStep()
    {
        var buttons = _shelf.Children.OfType<Widget>().Where(button => button.Active).ToList();
        if (buttons.Count == 0)
            return;
        var cell = buttons.Aggregate(Vector2.One, (size, button) => Vector2.Max(size, button.Size)) + new Vector2(Gap);
        var rows = Math.Max((int)(Height / (cell.Y * Squeeze)), (buttons.Count + MostColumns - 1) / MostColumns);
        (_shelf.Size, _shelf.Pivot, _shelf.UniformScale) = (cell, _corner, Math.Min(1, Height / (Math.Min(rows, buttons.Count) * cell.Y)));
        foreach (var (index, button) in buttons.Index())
        {
            var (column, row) = Math.DivRem(index, rows);
            var middle = new Vector2(0.5f + (_corner.X > 0 ? -column : column), 0.5f - row);
            (button.AnchorMin, button.AnchorMax, button.Pivot, button.Floating) = (middle, middle, Anchors.Center, true);
        }
    }
}
