/*
 * Places the child widgets that are in flow into cells as wide as the widest and as tall as the
 * tallest. Measuring and arranging both take their cells and pitch from Cells, so they agree; the
 * pitch is the cell size plus one gap.
 */
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Ui;

/// <summary>Children in equal cells, right to left and top to bottom. A short last line is centred.</summary>
public class Grid(int columns, float gap = 0) : Widget
{
    private protected override Vector2 MeasureContent(float? width, float? height)
    {
        var (cells, pitch) = Cells();
        // With 3 columns, 5 children take (5 + 3 - 1) / 3 = 2 lines; the gap after the last cell
        // is taken off.
        return cells.Count == 0
            ? default
            : new Vector2(Math.Min(columns, cells.Count), (cells.Count + columns - 1) / columns) * pitch - new Vector2(gap);
    }

    private protected override void ArrangeFlow(Rect content)
    {
        var (cells, pitch) = Cells();
        for (var i = 0; i < cells.Count; i++)
        {
            var (line, column) = Math.DivRem(i, columns);
            var inLine = Math.Min(columns, cells.Count - line * columns);
            // A line of 2 puts its children at +0.5 and -0.5 pitch from the centre, the first on
            // the right.
            var center =
                new Vector2(content.Center.X + ((inLine - 1) / 2f - column) * pitch.X, content.Top + gap / 2 - (line + 0.5f) * pitch.Y);
            cells[i].Place(Rect.Around(center, cells[i].Measure()));
        }
    }

    private (List<Widget> Cells, Vector2 Pitch) Cells()
    {
        var cells = Children.OfType<Widget>().Where(child => child.IsInFlow).ToList();
        return (cells, cells.Aggregate(Vector2.Zero, (size, cell) => Vector2.Max(size, cell.Measure())) + new Vector2(gap));
    }
}
