/*
 * Runs the animations of one round in sequence, all working on the same board view. Play goes from
 * goal flights and combos through specials, hits and removal to blocks, conversions and drops,
 * then hands over to PlayEndActions. Most helpers start their tweens and return, so the waits here
 * keep the stages apart. Each stage looks up views the one before has left, and so their order
 * must be kept.
 */
using Tessivane.Engine.Timing;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>Shows one round of a move: a fixed order of effects with fixed waits between them.</summary>
internal sealed class RoundAnimation(BoardView board)
{
    private const float ComboSpecialsWait = 0.56f;

    private readonly SpecialAnimation _specials = new(board);
    private readonly ComboAnimation _combos = new(board);
    private readonly RemovalAnimation _removal = new(board);
    private readonly HitAnimation _hits = new(board);
    private readonly BlockAnimation _blocks = new(board);
    private readonly DropAnimation _drops = new(board);
    private readonly PieceActionAnimation _pieces = new(board);
    private readonly ObstacleAnimation _obstacles = new(board);

    public IEnumerator<Wait> Play(BoardChange round, int comboCounter)
    {
        // Zero means that nothing flies, and the wait is left out.
        if (_hits.AnimateObjectiveHits(round) is > 0 and var flight)
            yield return Wait.Seconds(flight);

        if (round.ComboMatch is { } combo)
            yield return Wait.For(_combos.AnimateBoosterEffects(round, combo));
        _specials.Flash(round.ComboSpecials.Keys);
        yield return Wait.Frame;
        yield return Wait.Seconds(round.ComboSpecials.Count > 0 ? ComboSpecialsWait : 0);

        // Specials fire while their views are still in their cells; AnimateRemove takes those
        // away. New specials come only after that, or the removal could take the new view instead.
        _specials.FireSpecials(round);
        _hits.AnimatePieceHits(round);
        var removeDuration = _removal.AnimateRemove(round, comboCounter);
        _specials.GenerateSpecialPieceViews(round.Specials);
        yield return Wait.Frame;
        yield return Wait.Seconds(removeDuration + Pace.MatchAnimationDuration);
        yield return Wait.Frame;

        // Jumps start before hits. The longer time isn't waited for here but passed to the drops,
        // which run alongside.
        var finalActionsTime = Math.Max(_blocks.AnimateBlockJumps(round.BlockJumps), _blocks.AnimateBlockHits(round));
        if (_hits.AnimateConverts(round.Converted) is > 0 and var converting)
            yield return Wait.Seconds(converting);
        yield return Wait.Frame;

        yield return Wait.For(_drops.AnimateDropPieces(round, finalActionsTime));
        yield return Wait.For(PlayEndActions(round));
    }

    private IEnumerator<Wait> PlayEndActions(BoardChange round)
    {
        _blocks.AnimateBlockActions(round.BlockActions);
        var throwing = _pieces.AnimatePieceActions(round.PieceActions);
        // At least 0.32 s if anything acts, and 1.04 s with a throw.
        if (round.BlockActions.Count + round.PieceActions.Count > 0)
            yield return Wait.Seconds(Math.Max(throwing, 2 * Pace.DropAnimationDuration));
        yield return Wait.Frame;

        _obstacles.AnimateObstacleActions(round.ObstacleActions, round.ObstaclePreActions);
        // 0.32 s covers a rail move of 0.16 s and a piece change of 0.272 s.
        if (round.ObstacleActions.Count + round.ObstaclePreActions.Count > 0)
            yield return Wait.Seconds(2 * Pace.DropAnimationDuration);
        yield return Wait.Frame;
    }
}
