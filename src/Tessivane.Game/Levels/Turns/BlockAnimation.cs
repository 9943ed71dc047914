/*
 * Shows what a round does to the layers on the tiles and to the objects hidden under them.
 * AnimateBlockHits takes the outcomes in order, animates layer hits and finds, and commits each
 * outcome to the run; AnimateBlockJumps moves hidden objects between tiles, and
 * AnimateBlockActions spreads or restores layers. The first two return how long to wait while the
 * tweens run on by themselves. A broken layer or a found object leaves the board's records at
 * once, but its view is destroyed only when its animation ends.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>Layers cracking, breaking, spreading and springing back, and the objects that hide under them.</summary>
internal sealed class BlockAnimation(BoardView board)
{
    private const float BreakSeconds = 0.3f;
    private const float JumpSeconds = 0.6f;

    private BoardEffects Effects => board.EffectsContainer;

    /// <returns>The time that the jumps need.</returns>
    public float AnimateBlockJumps(List<FromTo> jumps)
    {
        foreach (var jump in jumps)
        {
            // The view changes tiles at once, so a later jump in the list that starts from this
            // one's target finds it there. A tile with nothing hidden is passed over.
            if (board[jump.From].HiddenObject is not { } hidden)
                continue;
            (board[jump.From].HiddenObject, board[jump.To].HiddenObject) = (null, hidden);
            AudioManager.Play(((Block)hidden.Entity).DestroySound.FirstOrDefault());
            Hop(hidden, jump.From.ToVector(), jump.To.ToVector());
        }

        return jumps.Count > 0 ? JumpSeconds : 0;
    }

    /// <returns>The time that the hits need.</returns>
    public float AnimateBlockHits(BoardChange round)
    {
        // Add is true only for a block's first hit, so many layers of one block breaking together
        // sound once.
        var heard = new HashSet<Block>();
        // The hits play together, so the wait is the longest of them and not their sum.
        var seconds = 0f;
        foreach (var outcome in round.Outcomes)
        {
            if (outcome is Outcome.LayerHit hit)
                seconds = Math.Max(seconds, AnimateBlockAndObjective(hit, sounds: heard.Add(hit.Block)));
            else if (outcome is Outcome.HiddenObjectFound found)
                Uncover(found);
            // Outcomes of other kinds are committed too, though nothing is drawn for them here.
            // The commit comes after the animation has asked the goals whether the outcome serves
            // them.
            board.Run.Commit(outcome);
        }

        return seconds;
    }

    public void AnimateBlockActions(List<FromTo> actions)
    {
        foreach (var action in actions)
        {
            if (action.Copy)
                Spread(action);
            else if (board.ViewOf(action.Layer!) is { } view)
                Restore(view);
        }
    }

    /// <summary>Peeps out, leaps, and ducks under the next cover.</summary>
    private void Hop(HiddenObjectView hidden, Vector2 from, Vector2 to)
    {
        // The view itself goes straight to its new place, and a passing sprite acts out the leap.
        hidden.Position = to;
        Effects.Play(BoardSpace.Sprite(hidden.Entity.Icon), JumpSeconds, (sprite, t) =>
        {
            // The leap runs from t = 0.25 to 0.65 and is 0.6 high at its middle. The sprite starts
            // at half its full scale, is full from 0.1 to 0.8 and shrinks to nothing at 1.
            var leap = Math.Clamp((t - 0.25f) * 2.5f, 0, 1);
            sprite.Position = Vector2.Lerp(from, to, leap) + Vector2.UnitY * 2.4f * leap * (1 - leap);
            sprite.UniformScale = 1.15f * Math.Min(1, 5 * Math.Min(t + 0.1f, 1 - t));
        });
    }

    private float AnimateBlockAndObjective(Outcome.LayerHit hit, bool sounds)
    {
        var block = hit.Block;
        var serves = board.Run.Goals.Serves(hit);
        if (sounds)
            PlaySound(hit, serves);
        if (board.ViewOf(hit.Layer) is not { } view)
            return 0;

        var splinters = (hit.Destroyed ? 9 : 5) * block.BlockSize.Width;
        Effects.Splinter(block, hit.Cell.ToVector() + TileBlockView.CentreOf(block), splinters);
        view.ShowHit(hit);
        if (!hit.Destroyed)
        {
            view.Jolt();
            // A layer that survives costs the turn no time, unless it is a blocker that resets.
            return block is BlockBlocker { ResetsOnDestroy: true } ? 2 * Pace.DropAnimationDuration : 0;
        }

        board.TakeBlockView(hit.Cell, view);
        view.ConnectedObjects.ForEach(link => link.FadeTo(0, BreakSeconds).OnComplete(link.Destroy));
        // Stops whatever still moves the body, such as the jolt of an earlier hit, from contending
        // with the shrinking.
        view.Body.KillTweens();
        view.Body.ScaleTo(0, BreakSeconds).OnComplete(view.Destroy);
        return Pace.DropAnimationDuration;
    }

    private static void PlaySound(Outcome.LayerHit hit, bool serves)
    {
        // The last-health sound is added to the one chosen below, where a goal's sound takes the
        // place of a random breaking sound.
        if (hit.Health == 1)
            AudioManager.Play(hit.Block.TriggerOneHPSound);
        if (serves)
            AudioManager.Play(hit.Block.ObjectiveSound);
        else if (hit.Block.DestroySound.Count > 0)
            AudioManager.Play(Rng.View.Pick(hit.Block.DestroySound));
    }

    private void Uncover(Outcome.HiddenObjectFound found)
    {
        var tile = board[found.Cell];
        if (tile.HiddenObject is not { } view)
            return;
        var centre = view.Position + view.Body.Position;
        AudioManager.Play(found.Hidden.Block.ObjectiveSound);
        Effects.Sparkle(centre, Palette.Saffron, 2);
        Effects.Rays(centre, 4, Palette.Cream, 0.9f);
        (tile.HiddenObject, view.Order, view.Visible) = (null, Depth.Effects, !board.Run.Goals.Serves(found));
        // The object swells for 0.25 seconds, holds until 0.5 and is gone at 1.15. One that serves
        // a goal was made invisible just above, yet runs the same course so that its view is
        // destroyed.
        view.Body.ScaleTo(1.5f, 0.25f).Eased(Ease.InOutQuad);
        view.Body.ScaleTo(0, 0.65f).Eased(Ease.InOutQuad).Delayed(0.5f).OnComplete(view.Destroy);
    }

    private void Spread(FromTo action)
    {
        var (layer, seconds) = (action.Layer!, 2 * Pace.DropAnimationDuration);
        AudioManager.Play("board/grow");
        if (board.TakePiece(action.To) is { } smothered)
            smothered.Resize(0, seconds).OnComplete(smothered.Destroy);
        var body = board.AddBlockView(action.To, layer, layer.Block.StartHealth).Body;
        body.PopIn(seconds, from: 0.3f);
        // The body starts halfway back towards the layer it spread from and slides into its own
        // cell.
        body.At((action.From - action.To).ToVector() / 2).MoveTo(Vector2.Zero, seconds);
    }

    /// <summary>A block that throws keeps its roused look until what it threw has landed.</summary>
    private static void Restore(TileBlockView view)
    {
        // The look is kept before ShowHealth replaces it, and put back below for a block that
        // generates pieces. The delayed call reads CurrentHealth only when it runs, so hits taken
        // during the throw are shown.
        var roused = view.SpriteRenderer.Art;
        view.ShowHealth(view.Block.MaxHealth);
        view.Jolt();
        if (view.Block is not BlockBlocker { GeneratorPiece: not null })
            return;
        view.SpriteRenderer.Art = roused;
        view.After(PieceActionAnimation.ThrowSeconds, () => view.ShowHealth(view.CurrentHealth));
    }
}
