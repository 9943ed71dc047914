using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Stage;

/// <summary>A hole in a shade that stays over a part of the screen, even while the window is resized.</summary>
internal sealed class Spotlight(Func<Rect> screenBounds, float rim) : Hole("ui/hole")
{
    /// <summary>Wide enough for the round corners of neighbouring cells' holes to merge.</summary>
    private const float CellRim = 18;

    public static Spotlight On(BoardView board, Position cell) => new(() => board.ScreenBoundsOf(cell), CellRim);

    protected override void OnEnable() => OnLateStep();

    protected override void OnLateStep()
    {
        var bounds = screenBounds();
        Size = bounds.Size / Screen.PixelsPerCanvasUnit + new Vector2(2 * rim);
        Position = Screen.ToCanvas(bounds.Center);
    }
}
