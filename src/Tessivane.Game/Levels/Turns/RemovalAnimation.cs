/*
 * Clears a round's destroyed pieces from the board and commits their outcomes. AnimateRemove works
 * in passes whose order matters: gathering and line beams read pieces still in their cells, the
 * removal then takes those views away, and the wave comes last so that it nudges what is left. The
 * tweens run on by themselves, and the returned time is only what lines add to the caller's own
 * wait.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>A round's matched pieces gather into their specials, or shrink and burst, and nudge their neighbours.</summary>
internal sealed class RemovalAnimation(BoardView board)
{
    private const float LineWait = 0.25f;
    private const float WaveSeconds = 0.16f;

    private BoardEffects Effects => board.EffectsContainer;

    /// <returns>The extra time that cleared lines need.</returns>
    public float AnimateRemove(BoardChange round, int comboCounter)
    {
        if (round.Matched.Count > 0)
            AudioManager.Play(board.Settings.GetMatchAudioClip(comboCounter));
        var removed = round.Outcomes.OfType<Outcome.PieceDestroyed>().ToList();
        // Only parts that are really destroyed in this round are drawn to the special.
        foreach (var (cell, special) in round.Specials)
            Gather(cell, special.Combined.Where(part => removed.Exists(outcome => outcome.Cell.IsEqual(part))));
        var lines = round.TriggerTypes.Where(line => line.Value != SpecialTriggerType.None).ToList();
        lines.ForEach(line => ClearLines(line.Key, line.Value));

        removed.ForEach(AnimateRemoveAndObjective);
        removed.ForEach(outcome => AnimateWaveAroundMatched(outcome.Cell));
        return lines.Count > 0 ? LineWait : 0;
    }

    private void Gather(Position special, IEnumerable<Position> combined)
    {
        foreach (var cell in combined)
        {
            if (board[cell].Piece is not { } piece)
                continue;
            var copy = piece.Parent!.Add(piece.CopyPicture());
            // The copy thins across its way: for a special at (3, 4), a part at (1, 4) becomes (1,
            // 0.66). One that shares neither row nor column shrinks both ways.
            copy.ScaleTo(new Vector2(cell.y == special.y ? 1 : 0.66f, cell.x == special.x ? 1 : 0.66f), 0.06f).Eased(Ease.Linear);
            copy.MoveTo(special.ToVector(), 0.12f).Eased(Ease.InSine).OnComplete(copy.Destroy);
            // The original is hidden but stays in its cell, for the removal to take and destroy.
            piece.Visible = false;
        }
    }

    private void ClearLines(Position cell, SpecialTriggerType type)
    {
        var piece = board[cell].Piece?.Piece as PieceNormal;
        var hue = Color.Lerp(piece?.Hue() ?? Color.White, Color.White, 0.3f);
        AudioManager.Play(piece?.TriggerSound);
        // Each test rules out one direction, so a type that is neither vertical nor horizontal
        // lights both beams. None was filtered out before.
        if (type != SpecialTriggerType.Vertical)
            Effects.Beam(cell.ToVector(), Vector2.UnitX, hue);
        if (type != SpecialTriggerType.Horizontal)
            Effects.Beam(cell.ToVector(), Vector2.UnitY, hue);
    }

    private void AnimateRemoveAndObjective(Outcome.PieceDestroyed outcome)
    {
        var (piece, at) = (outcome.Piece, outcome.Cell.ToVector());
        // Asked before the commit, which may change what the goals still need. The commit comes
        // before the early return, so an outcome counts even where no view is found.
        var flies = board.Run.Goals.Serves(outcome);
        board.Run.Commit(outcome);
        if (piece is PieceNormal or PieceDroppable)
            AudioManager.Play(piece.DestroySound);
        if (piece is PieceDroppable)
            Effects.Sparkle(at, piece.Hue(), 1.5f);
        if (board.TakePiece(outcome.Cell) is not { } view)
            return;

        // The &= keeps a piece hidden that Gather or a firing special has already hidden.
        view.Visible &= !flies;
        view.Resize(0, Pace.MatchAnimationDuration).Eased(Ease.InQuad).OnComplete(view.Destroy);
        // A piece that serves a goal bursts at once, others after 0.18 s. That is within the 0.24
        // s shrink, before the view that carries the timer is destroyed.
        if (piece is PieceNormal)
            view.After(flies ? 0 : Pace.TriggerDelay, () => Effects.Pop(at, piece.Hue()));
    }

    private void AnimateWaveAroundMatched(Position cell)
    {
        foreach (var side in BoardGrid.Sides)
        {
            // The grid is checked first, so a cell off the board is never looked up. Neighbours
            // held by a block that can't move its piece stay still.
            if (board.Cells.At(cell + side) is null || board[cell + side].BlockViews.Exists(view => !view.Block.CanMovePiece))
                continue;
            var away = side.ToVector();
            board[cell + side].Piece?.Bend(WaveSeconds, (body, time) =>
            {
                // Rises from 0 to 1 at 0.08 s and returns to 0 at 0.16 s, so the piece ends where
                // it began.
                var push = Ease.InQuad.At(1 - Math.Abs(2 * time / WaveSeconds - 1));
                (body.Position, body.Scale) = (away * 0.2f * push, Vector2.One - Vector2.Abs(away) * 0.12f * push);
            }).Delayed(0.1f);
        }
    }
}
