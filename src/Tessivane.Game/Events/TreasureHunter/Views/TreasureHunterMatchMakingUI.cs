/*
 * Plays the gathering of the crowd: a counter climbs to 100 while forty avatars pop in on a
 * flattened spiral. The tap-anywhere button, which closes the page, stays off until the whole
 * sequence is complete. Closing then opens the level details.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Events.TreasureHunter.Views;

/// <summary>The crowd of rivals gathers. It cannot be closed until all are there.</summary>
public sealed class TreasureHunterMatchMakingUI() : EventPage("TreasureHunterMatchMakingUI-Page")
{
    private const int TargetCount = 100;
    private const float StartDelay = 0.5f;
    private const float GoldenAngle = 2.39996f;

    private readonly UIAvatarItem[] _avatars = EventAvatars.Crowd(40, 118, 190);
    private readonly Label _txtRivalCounter = EventLayouts.Shout("0", Hue.Blue, 96).Wide(190);
    private readonly Label _continueTxt = EventLayouts.Shout("برای ادامه ضربه بزن", Hue.Blue, 52).Anchored(Anchors.Bottom, 0, -6);
    private readonly KitButton _continue = Buttons.Anywhere();

    public override void Active()
    {
        // A page that may not open must not start the animation or its sound.
        if (!CanActive())
            return;
        base.Active();
        PlayMatchmakingAnimation();
    }

    protected override void OnClosed() => OpenLevelDetails();

    protected override Node Build() => new Widget
    {
        EventLayouts.Screen("جویندگان گنج", "events/treasure-hunter/backdrop", Hue.Blue).Set(screen => screen.Close.Destroy()).With(
            new Widget { new Shine(900), _avatars.Select(Gathered).Reverse() }.At(0, -30),
            new Row(gap: 8) { _txtRivalCounter, EventLayouts.Shout("بازیکن", Hue.Blue, 60) }.Anchored(Anchors.Top, 0, 20),
            _continueTxt),
        Closing(_continue),
    }.Filling();

    /// <summary>
    /// The index is taken before Build reverses the list, so 0 is still the player, who stands in
    /// the middle.
    /// </summary>
    private static UIAvatarItem Gathered(UIAvatarItem avatar, int index)
    {
        // Distance grows with the square root, which keeps the spiral evenly dense. Index 1 starts
        // at √3, about 1.73 and so 166 units across, to clear the player's larger picture. Index
        // 39 reaches about 6.4, or 615 across and 243 up or down.
        var distance = index == 0 ? 0 : MathF.Sqrt(index + 2);
        return avatar.At(MathF.Cos(index * GoldenAngle) * distance * 96, MathF.Sin(index * GoldenAngle) * distance * 38);
    }

    private void PlayMatchmakingAnimation()
    {
        (_continue.Interactable, _continueTxt.Active, _txtRivalCounter.Text) = (false, false, "0");
        // A zero-length tween wraps the sound so that it can sit at a set time, together with the
        // start of the count.
        var show = new TweenSequence(this)
            .At(StartDelay, Tweens.After(0, () => AudioManager.Instance.PlaySoundEffect(TreasureHunterSFX.CountDown)))
            .At(StartDelay, _txtRivalCounter.CountUp(TargetCount, 2));
        // The last avatar starts at 0.5 + 0.05 × 39 = 2.45 seconds, so the crowd fills up just as
        // the count ends at 2.5.
        foreach (var (index, avatar) in _avatars.Index())
            show.At(StartDelay + 0.05f * index, avatar.PopIn(0.1f));
        show.OnComplete(() => _continue.Interactable = _continueTxt.Active = true);
    }
}
