using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Home.Hub;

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
    private readonly List<Widget> _buttons = [];

    /// <param name="corner">The top corner from which it fills.</param>
    public HubDock(Vector2 corner) => _shelf = Add(new Widget().Pinned(_corner = corner));

    protected override Node ChildHolder => _shelf ?? this;

    /// <summary>Each button is placed by its anchors, which leaves its position free for its own tweens.</summary>
    protected override void OnLateStep()
    {
        var cell = CollectButtons() + new Vector2(Gap);
        var count = _buttons.Count;
        if (count == 0)
            return;
        var rows = Math.Max((int)(Height / (cell.Y * Squeeze)), (count + MostColumns - 1) / MostColumns);
        (_shelf.Size, _shelf.Pivot, _shelf.UniformScale) = (cell, _corner, Math.Min(1, Height / (Math.Min(rows, count) * cell.Y)));
        for (var index = 0; index < count; index++)
        {
            var (button, (column, row)) = (_buttons[index], Math.DivRem(index, rows));
            var middle = new Vector2(0.5f + (_corner.X > 0 ? -column : column), 0.5f - row);
            (button.AnchorMin, button.AnchorMax, button.Pivot, button.Floating) = (middle, middle, Anchors.Center, true);
        }
    }

    /// <returns>The size that holds any one of them.</returns>
    private Vector2 CollectButtons()
    {
        _buttons.Clear();
        var largest = Vector2.One;
        for (var i = 0; i < _shelf.Children.Count; i++)
        {
            if (_shelf.Children[i] is not Widget { Active: true } button)
                continue;
            _buttons.Add(button);
            largest = Vector2.Max(largest, button.Size);
        }

        return largest;
    }
}
