/*
 * Plays the visible part of a win as one timed routine, started when the run raises
 * OnWinProcessStarted. The banner drops in from above the canvas, coins are sent off through
 * GoalFlights, and the banner leaves again. The routine then turns on the skip hint, whose Active
 * flag is also the switch that lets OnStep listen for a tap. The hint goes off on that tap, or
 * when the run raises OnGameWonProcessFinished.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Levels.Stage;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Hud;

/// <summary>Announces the win with a shower of coins, and afterwards lets a tap skip the rest of the win sequence.</summary>
internal sealed class WinBanner : Widget
{
    private const int ShowerCoins = 20;
    /// <summary>How far above the top edge the banner waits.</summary>
    private const float Above = 760;

    private static readonly ParticleStyle Confetti = BoardParticles.Confetti with { Burst = 70, Area = new(900, 120), Size = new(30, 54) };

    private readonly LevelManager _manager;
    private readonly UIObjectivePanel _panel;
    private readonly GoalFlights _flights;
    private readonly Skeleton[] _cheerers = [new("rahim-front", "idle"), new("taraneh-front", "idle")];
    private readonly Widget _banner;
    private readonly Widget _skipHint;

    public WinBanner(LevelManager manager, UIObjectivePanel panel, GoalFlights flights)
    {
        (_manager, _panel, _flights) = (manager, panel, flights);
        // Fills the screen but takes no touches, so OnStep has to read the tap from Input itself.
        this.Filling().Touchable = false;
        _banner = Add(new Widget
        {
            new Shine(1000),
            _cheerers[0].Scaled(1.7f).At(-270, 10),
            _cheerers[1].Scaled(1.7f).Mirrored().At(270, 10),
            new Picture("icons/star").Sized(260).At(0, 190),
            new Picture(Hue.Gold.Art("header"), Fit.Stretch)
            {
                new Label("آفرین، بردی!", Styles.Title.Sized(104).Outlined(Hue.Gold.Ink())).Pinned(Anchors.Center, 0, -24),
            }.Sized(1080, 270).At(0, -40),
        }.Inactive());
        _skipHint = Add(new Row(gap: 12)
        {
            new Label("برای رد کردن ضربه بزن", Styles.Caption.Sized(36)),
            new Picture("icons/skip").Sized(52).Mirrored(),
        }.OnChip(72).Anchored(Anchors.Bottom, 0, 20).Inactive());

        // The manager subscribed GrantWin to this event in its own constructor, so that handler
        // runs before the routine starts.
        manager.Run.OnWinProcessStarted += () => StartRoutine(OnWinProcessStarted());
        manager.Run.OnGameWonProcessFinished += () => _skipHint.Active = false;
    }

    private static float Hidden => Screen.CanvasSize.Y / 2 + Above;

    protected override void OnStep()
    {
        // A release counts, and so does a finger held down without moving; a drag in progress does
        // not.
        if (!_skipHint.Active || !(Input.WentUp || (Input.IsDown && Input.Delta == Vector2.Zero)))
            return;
        Log.Info("Skip");
        _skipHint.Active = false;
        _manager.SkipEndGameProcess();
    }

    private IEnumerator<Wait> OnWinProcessStarted()
    {
        AudioManager.Play("board/win", 0.4f);
        (_banner.Active, _banner.X, _banner.Y) = (true, LevelLayout.BoardRoom.Center.X, Hidden);
        // Both moves are queued now and kept apart by their delays: in from 0.2 to 1.2 s, out from
        // 2.2 to 3.0 s. The waits below also add up to 3.0 s, so the banner is switched off just
        // as it has left. Change one and the other must follow.
        _banner.MoveYTo(LevelLayout.BoardRoom.Center.Y, 1).Eased(Ease.InOutBack).Delayed(0.2f);
        _banner.MoveYTo(Hidden, 0.8f).Eased(Ease.InOutBack).Delayed(2.2f);
        for (var i = 0; i < ShowerCoins; i++)
        {
            // In cells: x runs from -3.3 for i = 0 to 7.6 - 3.3 = 4.3 for i = 19. Declared inside
            // the loop so that each delayed callback keeps its own point.
            var from = new Vector2(i / 2.5f - 3.3f, 0.2f);
            After(1.6f + i / 20f, () => _flights.AnimateCoinToIconPos(from * _flights.Cell, rise: 2));
        }

        yield return Wait.Seconds(1);
        _panel.ShowCoins();
        Add(new Particles(Confetti));
        yield return Wait.Seconds(0.5f);
        Array.ForEach(_cheerers, cheerer => cheerer.Animator.Play("cheer"));
        yield return Wait.Seconds(1.5f);
        (_banner.Active, _skipHint.Active, _skipHint.X) = (false, true, LevelLayout.BoardRoom.Center.X);
    }
}
