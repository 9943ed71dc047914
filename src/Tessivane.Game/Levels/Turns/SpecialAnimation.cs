/*
 * Shows specials being created, swelling, and firing outside a combo. Creation puts the view on
 * the board at once at zero size and lets it grow later. Firing hides the piece's view and plays a
 * separate sprite in its place, so the removal can take the view meanwhile. Except for
 * PlaceBoosters, the methods only start effects and leave the waiting to the caller.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>Specials appearing, and going off on their own.</summary>
internal sealed class SpecialAnimation(BoardView board)
{
    private const float BuildUp = 0.14f;

    private BoardEffects Effects => board.EffectsContainer;

    public void GenerateSpecialPieceViews(Dictionary<Position, BoardChange.CombinedPieces> specials)
    {
        foreach (var (cell, special) in specials)
            AnimateSpecialGenerate(new Placement(cell, special.Piece));
    }

    public void AnimateSpecialGenerate(Placement special)
    {
        var (view, at) = (board.SetPieceView(special.Cell, special.Piece).Scaled(0), special.Cell.ToVector());
        Effects.Rays(at, 2.6f, Palette.Cream, 0.6f);
        // Growth starts after 0.14 s and ends at 0.42 s; sound and sparkle wait for OnStart, so
        // they come with the growth and not with the rays.
        view.Resize(1, Pace.SpecialAnimationDuration).Eased(Ease.OutBack, overshoot: 3).Delayed(BuildUp).OnStart(() =>
        {
            AudioManager.Play(board.Settings.BoosterGenerateSound);
            Effects.Sparkle(at, Palette.Saffron, 1.2f);
        });
    }

    public IEnumerator<Wait> PlaceBoosters(BoardCue.BoostersPlaced cue)
    {
        yield return Wait.Seconds(cue.WaitTime);
        foreach (var booster in cue.Boosters)
            AnimateSpecialGenerate(booster);
        // 1.14 s, well beyond the 0.42 s that the last booster needs to appear.
        yield return Wait.Seconds(BuildUp + 1);
    }

    /// <summary>The specials that lightning has made swell before they go off.</summary>
    public void Flash(IEnumerable<Position> cells)
    {
        foreach (var cell in cells)
        {
            AudioManager.Play(board.Settings.BoosterGenerateSound, BuildUp);
            Effects.Emit(BoardParticles.Ring, cell.ToVector(), 1, Palette.Saffron);
            // The swelling ends at 0.42 s, inside the 0.56 s that RoundAnimation waits before it
            // fires them.
            board[cell].Piece?.Resize(1.3f, Pace.SpecialAnimationDuration).Eased(Ease.OutBack).Delayed(BuildUp);
        }
    }

    public void FireSpecials(BoardChange round)
    {
        foreach (var outcome in round.Outcomes)
        {
            // True for both cells of the combo, whose specials aren't fired again one by one.
            var inCombo = round.ComboMatch is { } combo && (combo.From.IsEqual(outcome.Cell) || combo.To.IsEqual(outcome.Cell));
            // Coins are committed here. A destroyed special is only shown, as RemovalAnimation
            // commits its outcome.
            if (outcome is Outcome.CoinEarned)
                board.Run.Commit(outcome);
            else if (outcome is Outcome.PieceDestroyed { Piece: PieceSpecial special } && !inCombo)
                AnimatePieceTriggerEffect(outcome.Cell, special);
        }
    }

    /// <summary>
    /// Only blasts and shakes: the bombs' views stay in their cells.
    /// </summary>
    public void ExplodeTickingBombs(IReadOnlyList<Placement> bombs)
    {
        foreach (var (cell, piece) in bombs)
        {
            AudioManager.Play((piece as PieceNormal)?.TriggerSound);
            Effects.Explode(cell.ToVector(), 2);
            board[cell].Piece?.Rattle(25, 1);
        }
    }

    private void AnimatePieceTriggerEffect(Position cell, PieceSpecial special)
    {
        var at = cell.ToVector();
        AudioManager.Play(special.ActivationSound);
        board[cell].Piece?.Visible = false;
        Effects.Play(BoardSpace.Sprite(special.Icon).At(at), Pace.TriggerDelay, static (swelling, t) =>
                (swelling.UniformScale, swelling.Rotation) = (1 + 0.7f * t, 14 * MathF.Sin(t * 12)))
            .OnComplete(() => GoOff(special, at));
    }

    private void GoOff(PieceSpecial special, Vector2 at)
    {
        // Rockets fire along the row if horizontal and otherwise along the column. Other specials
        // explode, bombs at 2.5 and the rest at 1.4.
        if (special is PieceSpecialRocket)
            Effects.FireRockets(at, special.Kind == SpecialPiece.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        else
            Effects.Explode(at, special is PieceSpecialBomb ? 2.5f : 1.4f);
    }
}
