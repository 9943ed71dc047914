/*
 * Fits the camera, the background and the board to the window. Fit runs on waking and on any step
 * that finds the screen size changed. It must set the camera's size first, since the background
 * and the board are both scaled from the resulting view. LevelLayout gives the board's cell and
 * room in canvas units, which are turned into world units here.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Stage;

/// <summary>Holds the camera, and fits the background to the window and the board to the room that the panels leave.</summary>
public sealed class UIAspectRatioHandler : Node
{
    private const float WideFrom = 1.7f;

    private readonly Camera _camera = new() { Background = Palette.Lapis };
    private readonly BoardView _board;
    private readonly Sprite _background;
    private Vector2 _fitted;

    public UIAspectRatioHandler(BoardView board, string? background)
    {
        _board = board;
        _background = Add(_camera).Add(new Sprite(background) { Layer = -1 });
    }

    public enum RatioState
    {
        None,
        Wide,
        Tablet,
    }

    public RatioState State { get; private set; }

    protected override void OnWake() => Fit();

    protected override void OnStep()
    {
        if (Screen.Size != _fitted)
            Fit();
    }

    private void Fit()
    {
        _fitted = Screen.Size;
        State = Screen.Aspect < WideFrom ? RatioState.Tablet : RatioState.Wide;
        _camera.Size = State == RatioState.Wide ? 4.7f : 6.5f;

        // The larger ratio wins, so the background covers the view both ways and overflows in one
        // rather than leaving a gap.
        var cover = _camera.View.Size / Screen.ReferenceSize;
        _background.Size = Screen.ReferenceSize * Math.Max(cover.X, cover.Y);

        var worldPerUnit = _camera.View.Height / Screen.CanvasSize.Y;
        _board.UniformScale = LevelLayout.Cell(_board.Field.Size) * worldPerUnit;
        // The field's centre, once scaled, is taken off because Position places the board's origin
        // and not its middle.
        _board.Position = LevelLayout.BoardRoom.Center * worldPerUnit - _board.Field.Center * _board.UniformScale;
    }
}
