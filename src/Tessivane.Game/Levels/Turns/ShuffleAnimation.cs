/*
 * Fades the listed pieces out and puts their replacements in at the same cells. The new views
 * start at the size the old ones swelled to, so the exchange doesn't show.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Models;

namespace Tessivane.Views;

internal sealed class ShuffleAnimation(BoardView board)
{
    public IEnumerator<Wait> ShuffleBoard(IReadOnlyList<Placement> pieces)
    {
        AudioManager.Play("board/shuffle");
        foreach (var view in pieces.Select(placed => board[placed.Cell].Piece).OfType<PieceView>())
        {
            view.Resize(1.2f, 0.75f);
            view.FadeTo(0, 0.75f);
        }

        // Each wait slightly outlasts its tweens, 0.8 s against 0.75 s; instant tests skip both.
        if (!GameManager.IsInstantAutomatedTest)
            yield return Wait.Seconds(0.8f);
        foreach (var (cell, piece) in pieces)
        {
            var view = board.SetPieceView(cell, piece).Scaled(1.2f);
            view.Alpha = 0;
            view.Resize(1, 0.6f);
            view.FadeTo(1, 0.6f);
            board.EffectsContainer.Emit(BoardParticles.Sparks, cell.ToVector(), 1);
        }

        if (!GameManager.IsInstantAutomatedTest)
            yield return Wait.Seconds(0.61f);
    }
}
