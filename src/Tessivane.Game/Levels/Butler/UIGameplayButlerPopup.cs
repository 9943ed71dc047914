/*
 * Plays the serving of gifts as a timed scene over the level. `ShowButlerBoosters` is a routine
 * that must be stepped by its caller: it starts the tweens, has `Serve` send off each gift, waits
 * for them to land, and then puts the real pieces on the board. The reserve box belongs to the
 * moves counter rather than to this canvas, so it stays in view when the canvas is hidden.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Levels.Hud;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Butler;

/// <summary>Mash Rahim serves a streak's gifts: boosters fly to their cells, and moves into the reserve box.</summary>
public sealed class UIGameplayButlerPopup : Canvas
{
    private const float ServeDelay = 1.8f;
    private const float RiseSeconds = 0.35f;
    /// <summary>
    /// The moment when the gifts land: 1.8 of delay, 0.35 to rise, two pulses of 0.25 and 1 of
    /// flight make 3.65. A change to any step in `Serve` must be carried over here.
    /// </summary>
    private const float StartTimer = 3.65f;
    private const float SlotWidth = 100;

    /// <summary>The gifts' places in their row, for an odd and for an even number of boosters.</summary>
    private static readonly int[] OddPositions = [-1, 1, -3, 3, -5, 5, -7, 7], EvenPositions = [-2, 0, 2, -4, 4, 6, -6, 8, -8];

    private readonly BoardView _board;
    private readonly Shade _background = new(Color.Black.WithAlpha(0.33f));
    private readonly Widget _butler;

    public UIGameplayButlerPopup(LevelManager manager, MovesCounter moves) : base(Layers.Hud + 2)
    {
        _board = manager.BoardView;
        ExtraMoveBox = moves.Add(MovesToken(manager.Run.ButlerMoves).Scaled(0.7f).Pinned(Anchors.TopRight, -4, -50));
        ExtraMoveBox.Active = manager.Run.ButlerMoves > 0;
        _butler = new Widget
        {
            new Picture("portraits/rahim-happy").Tall(600).Anchored(Anchors.Bottom, 300),
            new Picture("events/butler/tray-0").Sized(400, 325).Pinned(Anchors.Bottom, 0, 150),
        }.Anchored(Anchors.Bottom);
        this.With(_background, _butler).Visible = false;
    }

    /// <summary>The moves in reserve, beside the moves left.</summary>
    public Widget ExtraMoveBox { get; }

    internal static Widget MovesToken(int moves) =>
        new Picture("icons/moves-plus") { new Badge(Numbers.Signed('+', moves), Hue.Green, 72).Pinned(Anchors.Bottom, 0, 10) }.Sized(150);

    internal IEnumerator<Wait> ShowButlerBoosters(BoardCue.ButlerGifts gifts)
    {
        (Visible, ExtraMoveBox.Active, _background.Alpha, _butler.Y) = (true, false, 0, -700);
        _background.FadeTo(1, 0.4f).Eased(Ease.Linear);
        _butler.MoveYTo(0, 0.6f).Eased(Ease.OutCubic).Delayed(0.4f);
        // Two tweens move the butler's `Y`, but their times don't meet: he comes in from 0.4 to
        // 1.0 seconds and leaves from 2.35 to 2.85.
        _butler.MoveYTo(-700, 0.5f).Eased(Ease.InBack).Delayed(ServeDelay + RiseSeconds + 0.2f);
        _background.FadeTo(0, 0.4f).Eased(Ease.Linear).Delayed(ServeDelay + RiseSeconds + 0.5f);
        AudioManager.Play("ui/reward", ServeDelay);

        var (slots, next) = (gifts.Boosters.Count % 2 == 1 ? OddPositions : EvenPositions, 0);
        if (gifts.Moves > 0)
            Serve(MovesToken(gifts.Moves), slots[next++], ExtraMoveBox.WorldPosition);
        // The remainder reuses places from the start when a row runs out, so a long list of gifts
        // overlaps instead of failing.
        foreach (var (cell, piece) in gifts.Boosters)
            Serve(new Picture(piece.Icon).Sized(170), slots[next++ % slots.Length], Screen.ToCanvas(_board.ScreenPointOf(cell)));
        yield return Wait.Seconds(StartTimer);

        AudioManager.Play(_board.Settings.BoosterGenerateSound);
        // The pieces appear on the board just before the canvas, with the landed gifts on it, is
        // hidden, so a gift seems to turn into its piece.
        foreach (var (cell, piece) in gifts.Boosters)
        {
            _board.SetPieceView(cell, piece);
            _board.EffectsContainer.Sparkle(cell.ToVector(), Palette.Saffron, 1.3f);
        }

        (Visible, ExtraMoveBox.Active) = (false, gifts.Moves > 0);
        Log.Warning("Butler page closed, cleared butler boosters from GameManager");
    }

    private void Serve(Widget gift, int slot, Vector2 to)
    {
        // Gifts wait at scale zero by the tray, unseen until the delay is over.
        Add(gift.At(0, 190 - Height / 2).Scaled(0));
        new TweenSequence(gift)
            .Pause(ServeDelay)
            .Then(gift.ScaleTo(1, RiseSeconds).Eased(Ease.OutBack))
            .With(gift.MoveTo(new Vector2(slot * SlotWidth, 170), RiseSeconds).Eased(Ease.OutBack))
            .Then(gift.ScaleTo(1.2f, 0.25f).Looped(2, LoopMode.BackAndForth))
            .Then(gift.MoveXTo(to.X, 1).Eased(Ease.OutSine))
            .With(gift.MoveYTo(to.Y, 1).Eased(Ease.InOutBack))
            .With(gift.ScaleTo(0.7f, 1));
    }
}
