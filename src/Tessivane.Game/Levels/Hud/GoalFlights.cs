/*
 * Turns the run's committed outcomes into sprites that fly over the HUD to a counter. Each outcome
 * is sorted into a coin, added moves or a goal's collectible, and its board position is converted
 * to canvas units. Fly then drives a pose function with the elapsed seconds, and on landing the
 * sprite is destroyed and the target throbs with a sound and sparks. The numbers on the counters
 * are changed by the panel, which waits for the same hover and flight times; coins are counted on
 * completion of their flight.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Hud;

/// <summary>Flies whatever a committed outcome has earned from its cell to its counter: goals, moves and coins.</summary>
internal sealed class GoalFlights : Canvas
{
    /// <summary>
    /// Both times come from the panel, which delays its counts by their sum, so a number changes as
    /// its picture lands.
    /// </summary>
    private const float Hover = UIObjectivePanel.ObjectiveMoveToUIDelay;
    private const float Flight = UIObjectivePanel.ObjectiveMoveToUIDuration;
    private const float SoundGap = 0.2f;
    private const float BurstGap = 0.1f;

    private static readonly Curve CoinAnimationCurve = new(new(0, 0), new(0.35f, 0.1f), new(1, 1, Ease.InOutSine));
    /// <summary>
    /// Read with plain seconds and not a share: the coin grows to 1.3 at 0.7 seconds and shrinks to
    /// 0.6 at 1.4, just before its flight of 1.41 ends.
    /// </summary>
    private static readonly Curve CoinSize = new(new(0, 0.35f), new(0.7f, 1.3f, Ease.InSine), new(1.4f, 0.6f, Ease.OutSine));

    private readonly BoardView _board;
    private readonly UIObjectivePanel _panel;
    /// <summary>
    /// One emitter serves all the bursts, so it must outlive each of them.
    /// </summary>
    private readonly Particles _objectiveParticle = new(BoardParticles.Sparks) { DestroyWhenSpent = false };
    private readonly Dictionary<Node, double> _lastBurst = [];
    private double _silentUntil;

    /// <summary>
    /// It lies one layer above the HUD and takes no touches, so flying things do not block the
    /// buttons beneath.
    /// </summary>
    public GoalFlights(LevelManager manager, UIObjectivePanel panel) : base(Layers.Hud + 1)
    {
        (_board, _panel, Touchable) = (manager.BoardView, panel, false);
        Add(_objectiveParticle);
        manager.Run.OnCommitted += OnCommitted;
    }

    /// <summary>The width of a cell on the canvas.</summary>
    public float Cell => _board.ScreenBoundsOf(default).Width / Screen.PixelsPerCanvasUnit;

    /// <param name="rise">How many cells it hops up before it sets off.</param>
    public void AnimateCoinToIconPos(Vector2 from, float rise)
    {
        var cell = Cell;
        var coin = new Sprite("icons/coin") { Size = new Vector2(cell * 0.8f) };
        Fly(coin, 1.41f, _panel.CoinsIcon, LevelManager.CoinSound, (time, to) =>
        {
            // The hop fills the first 0.35 seconds. The fall starts at 0.41 and lasts 1 second,
            // the sideways move starts at 0.51 and lasts 0.9, so both end at 1.41.
            var top = from.Y + rise * cell * Share(time, 0, 0.35f);
            coin.Y = float.Lerp(top, to.Y, CoinAnimationCurve.At(Share(time, 0.41f, 1)));
            coin.X = float.Lerp(from.X, to.X, Ease.InBack.At(Share(time, 0.51f, 0.9f)));
            coin.UniformScale = CoinSize.At(time);
        }).OnComplete(_panel.CountCoin);
    }

    /// <summary>
    /// The part of a phase that has passed, held within 0 and 1. For a phase from 0.65 lasting 0.7,
    /// time 1.0 gives 0.5, and times before 0.65 give 0.
    /// </summary>
    private static float Share(float time, float start, float seconds) => Math.Clamp((time - start) / seconds, 0, 1);

    /// <summary>
    /// Outcomes that serve no goal, or for which Collected gives null, fly nothing. A picture's own
    /// position is an offset within the board and is added to the cell's.
    /// </summary>
    private void OnCommitted(Outcome outcome)
    {
        var at = outcome.Cell.ToVector();
        if (outcome is Outcome.CoinEarned)
            AnimateCoinToIconPos(OnCanvas(at), rise: 0.5f);
        else if (outcome is Outcome.MovesAdded added)
            FlyToCounter(BoardSpace.Sprite(added.Source.Icon).At(at), _panel.Moves);
        else if (_board.Run.Goals.Serves(outcome) && Collected(outcome) is var (entity, picture))
            FlyToGoal(entity, picture.At(at + picture.Position));
    }

    /// <summary>The thing that an outcome collects, and its picture as it lay on the board.</summary>
    private static (Entity, Sprite)? Collected(Outcome outcome) => outcome switch
    {
        Outcome.PieceDestroyed { Piece: var piece } => (piece, BoardSpace.Sprite(piece.SpriteFor(1))),
        Outcome.PieceStruck { Piece: var piece } => (piece, BoardSpace.Sprite(piece.SpriteFor(1))),
        Outcome.LayerHit { Block: var block } => (block, BoardSpace.Sprite(block.SpriteFor(1)).At(TileBlockView.CentreOf(block))),
        Outcome.HiddenObjectFound { Hidden: var hidden } => (hidden.Block, HiddenObjectView.PictureOf(hidden)),
        _ => null,
    };

    private void FlyToGoal(Entity entity, Sprite picture)
    {
        // The first goal that accepts the entity receives the picture; without one, nothing flies.
        if (_panel.Items.FirstOrDefault(item => item.Goal.Objective.HasCollectible(entity)) is not { Goal.Objective: var goal } item)
            return;
        // For these the goal's icon flies in place of the entity's own picture, from the same
        // spot.
        if (goal is ObjectiveCollectible { CollectOnHit: true } || entity is BlockBlockerPinwheel)
            picture = BoardSpace.Sprite(goal.Icon).At(picture.Position);
        FlyToCounter(picture, item.Icon);
    }

    /// <param name="picture">Placed and sized in cells.</param>
    private void FlyToCounter(Sprite picture, Node target)
    {
        var (cell, from, turn) = (Cell, OnCanvas(picture.Position), picture.Rotation);
        // The longer side in cells. A picture of 1 cell peaks at scale 1.65 and one of 2 cells at
        // 1.325, so either gains 0.65 of a cell, and both land 0.75 of a cell long.
        var cells = Math.Max(picture.Size.X, picture.Size.Y);

        // A large thing swells by as much as a piece does, and not in proportion, or it would cover the board.
        var (peak, end) = (1 + 0.65f / cells, 0.75f / cells);
        // Sizes arrive in cells and the canvas needs its own units, so this follows the reading of
        // the size above.
        picture.Size *= cell;
        Fly(picture, Hover + Flight, target, LevelManager.ObjectiveSound, (time, to) =>
        {
            var hovering = from + new Vector2(-0.25f, 0.35f) * cell * Ease.OutQuad.At(Share(time, 0, 0.15f));
            // Swelling and straightening end at 0.325 seconds, halfway through the hover; the
            // flight runs from 0.65 to 1.35.
            var (rising, flown) = (Ease.InOutQuad.At(Share(time, 0, Hover / 2)), Share(time, Hover, Flight));
            // Different eases for the two axes bend the path: sideways it first draws back, while
            // vertically it overshoots and settles.
            picture.Position = Vector2.Lerp(hovering, to, new Vector2(Ease.InBack.At(flown), Ease.OutBack.At(flown)));
            var shrinking = Ease.InOutQuad.At(Share(time, Hover + 0.1f, Flight - 0.1f));
            picture.UniformScale = float.Lerp(float.Lerp(1, peak, rising), end, shrinking);
            picture.Rotation = turn * (1 - rising);
        });
    }

    /// <param name="pose">Gets the seconds gone by and the target's place.</param>
    private Tween Fly(Sprite picture, float seconds, Node target, string sound, Action<float, Vector2> pose)
    {
        // The target's place is read once at take-off, so a counter that moves later is not
        // followed.
        var to = target.WorldPosition;
        Add(picture);
        // Poses the sprite at once, so it does not wait for the tween's first step to take its
        // starting place.
        pose(0, to);
        return Tweens.Value(picture, static () => 0, seconds, seconds, time => pose(time, to)).Eased(Ease.Linear).OnComplete(() =>
        {
            picture.Destroy();
            Arrive(target, sound);
        });
    }

    private void Arrive(Node target, string sound)
    {
        // The silence is shared by all targets and sounds: after one plays, landings within 0.2
        // seconds make none. A hidden parent mutes them too.
        if (Clock.Elapsed >= _silentUntil && Parent is { Visible: true })
        {
            _silentUntil = Clock.Elapsed + SoundGap;
            AudioManager.Play(sound);
        }

        // This limit is kept for each target apart, so two counters can burst together while a
        // crowd landing on one does not restart its throb constantly.
        if (Clock.Elapsed - _lastBurst.GetValueOrDefault(target) < BurstGap)
            return;
        _lastBurst[target] = Clock.Elapsed;
        _objectiveParticle.EmitAt(target.WorldPosition, 8, Palette.Saffron, 1.3f);
        // Finishing the running throb brings the target back to its resting scale; a new one
        // started midway would take the swollen size as its base.
        target.KillTweens(complete: true);
        target.ScaleTo(1.2f, 0.15f).Looped(2, LoopMode.BackAndForth);
    }

    /// <summary>
    /// Goes by way of the screen, because board and canvas have separate coordinates.
    /// </summary>
    private Vector2 OnCanvas(Vector2 boardPoint) => Screen.ToCanvas(_board.LocalToScreen(boardPoint));
}
