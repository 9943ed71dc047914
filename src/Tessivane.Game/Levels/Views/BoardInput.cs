using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>Turns drags and taps on the board into the player's moves.</summary>
internal sealed class BoardInput(BoardView board) : Component, IPressHandler, IClickHandler, IDragHandler
{
    /// <summary>Seconds a tapped piece stays selected, so that a second tap on it within them sets it off.</summary>
    private const float DoubleTapThreshold = 2;

    private const float SwipePixels = 15;

    private readonly Sprite _mark = BoardSpace.Sprite("board/marks/selection", Depth.Selection).Inactive();
    private Position _pressed;
    private bool _swapping;
    private PieceView? _selected;
    private float _timer;

    public void OnPress(PointerEvent pointer)
    {
        var point = Vector2.Round(board.ScreenToLocal(pointer.Position));
        (_pressed, _swapping) = (new Position((int)point.X, (int)point.Y), false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var (x, y) = SwipeDirection(pointer.Position - pointer.PressPosition);
        if (_swapping || (x, y) == (0, 0) || board.Cells.At(_pressed)?.Piece is null)
            return;
        _swapping = true;
        Select(null);
        board.Run.OnPieceMoved(_pressed, x, y);
    }

    /// <summary>
    /// The way the finger went further, once it is past the threshold; sideways when it went as far both ways. A quick swipe
    /// can pass the threshold both ways within one step, and the longer way is then the one that was meant.
    /// </summary>
    private static (int X, int Y) SwipeDirection(Vector2 drag)
    {
        var (across, along) = (Math.Abs(drag.X), Math.Abs(drag.Y));
        if (across > SwipePixels && across >= along)
            return (Math.Sign(drag.X), 0);
        return along > SwipePixels ? (0, Math.Sign(drag.Y)) : (0, 0);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (board.Cells.At(_pressed)?.IsEmptyTile() != false)
            return;
        var piece = board[_pressed].Piece;
        var twice = piece is not null && piece == _selected;
        Select(twice || board.Locked ? null : piece);
        if (board.Run.Helpers.HelperActive)
            board.Run.OnPieceClicked(_pressed);
        else if (twice)
            board.Run.OnDoubleClicked(_pressed);
    }

    protected override void OnWake() => board.Add(_mark);

    protected override void OnStep()
    {
        _timer -= Clock.Delta;
        if (_selected is not null && (_timer < 0 || board.Locked))
            Select(null);
    }

    private void Select(PieceView? piece)
    {
        (_selected, _timer) = (piece, DoubleTapThreshold);
        (_mark.Active, _mark.Position) = (piece?.Piece is PieceSpecial, _pressed.ToVector());
        piece?.Pulse(1.12f, 0.08f);
    }
}
