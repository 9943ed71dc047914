/*
 * Builds the win popup's scene and plays the star's landing. StampStar drops the star, and
 * OnStarLanded answers with sound, shake, sparks and the opening halo. The halo, the star and the
 * hint start invisible, and the animations in both halves of the class bring them in. The largest
 * pictures come from small factory methods that Rehearsal shares, so what is painted in advance
 * matches what is shown.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Levels.Popups.Win;

public sealed partial class UIWinPopup
{
    /// <summary>
    /// Shared by the halo, the star and the shockwave, which must stay concentric.
    /// </summary>
    private const float StarY = -22;

    /// <summary>How far the header, the star, four prizes and the hint under them reach from the middle.</summary>
    private static readonly Vector2 ContentReach = new(540, 500);

    /// <summary>
    /// Holds what shakes when the star lands. TapArea and the flight canvas are its siblings, so
    /// they keep still.
    /// </summary>
    private readonly Widget _stage = new Widget().Filling();
    private readonly Picture _pashmak = Pashmak();
    /// <summary>
    /// Scaled to nothing until the star lands; AnimateRewards shrinks it away again.
    /// </summary>
    private readonly Widget _halo = new Widget().At(0, StarY).Scaled(0);
    private readonly Picture _star = Star().Set(star => star.Alpha = 0).At(0, StarY);
    /// <summary>
    /// A child of the star, so it falls and turns with it. It shows the multiplier until the prizes
    /// have taken it over.
    /// </summary>
    private readonly Picture _starToken = new Picture().Sized(130).Pinned(Anchors.BottomLeft, 50, 90);
    private readonly Label _levelText = new("", Styles.Title.Sized(40).Outlined(Hue.Red.Ink()));
    private readonly Row _rewards = new Row(gap: 16).At(0, -318);
    /// <summary>
    /// Transparent until taps are accepted, so it does not invite a tap that would be ignored.
    /// </summary>
    private readonly Label _tapHint = new Label("برای گرفتن جایزه ضربه بزن", Styles.Title.Sized(40)) { Alpha = 0 }.At(0, -462);
    private readonly WinFlight _flight = new();

    public KitButton TapArea { get; } = Buttons.Anywhere();

    protected override Node Build() => new Widget
    {
        new BackgroundFader { Color = Color.Rgb(0x14297A), BackgroundColorAlpha = 0.68f },
        _stage.With(
            _halo.With(
                Glow().Colored(Palette.Saffron.WithAlpha(0.7f)),
                new Shine(1500),
                new Particles(Celebration.Twinkle)),
            Taraneh(),
            _pashmak.Mirrored().Pinned(Anchors.BottomLeft, 220, 250)
                .With(new MovableUiElement(-520, 0) { SpeedOfAnimation = SpeedOfAnimation.Fast }),
            new Widget
            {
                new Widget { _levelText }.OnRibbon(100).At(0, -108),
                new Header("آفرین!", Hue.Gold),
                new ScalableUiElement(),
            }.At(0, 322),
            _star.With(_starToken),
            _rewards,
            _tapHint,
            new PopupFit(ContentReach, _pashmak)),
        TapArea,
        _flight,
    }.Filling();

    /// <summary>The star falls from in front of the screen and lands with a thump.</summary>
    private void StampStar(int multiplier)
    {
        (_starToken.Active, _starToken.Art) = (multiplier > 1, RewardArt.Multiplier(multiplier));
        // The starting pose, set before the sequence: four times the size and turned, while the
        // star is still transparent.
        _star.Scaled(4).Rotated(-70);
        // The scale, turn and fade run together after the pause. The star is fully opaque at 0.55
        // seconds and lands at 0.7, when the callback fires.
        new TweenSequence(_star)
            .Pause(0.35f)
            .Then(_star.ScaleTo(1, 0.35f).Eased(Ease.InCubic))
            .With(_star.RotateTo(0, 0.35f).Eased(Ease.InCubic))
            .With(_star.FadeTo(1, 0.2f))
            .Call(OnStarLanded);
    }

    private void OnStarLanded()
    {
        AudioManager.Play(LevelManager.StarSound);
        _stage.Shake(18, 0.35f);
        // The burst takes a world position, since the star's own coordinates are relative to its
        // parent.
        _stage.Burst(Celebration.Starburst, _star.WorldPosition);
        _halo.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        _star.PunchScale(-0.18f, 0.5f);
        // An endless sway between 0 and 5. It moves the rotation only, so it does not disturb the
        // punch on the scale.
        _star.RotateTo(5, 1.4f).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

        // A new ring for this landing. Its growth and its fade both take 0.5 seconds, and the end
        // of the fade destroys it.
        var wave = _stage.Add(Shockwave().At(0, StarY).Scaled(0.2f).Colored(Palette.Saffron));
        wave.ScaleTo(1, 0.5f).Eased(Ease.OutCubic);
        wave.FadeTo(0, 0.5f).OnComplete(wave.Destroy);
    }

    /// <summary>The popup's largest pictures, at the size they are shown, to be painted before it opens.</summary>
    internal static Widget Rehearsal() => new Widget { Glow(), Taraneh(), Pashmak(), Star(), Shockwave() }.Filling();

    /// <summary>
    /// Change a size here and both the popup and its rehearsal follow; a size set only in Build
    /// would make the rehearsal paint the wrong one.
    /// </summary>
    private static Picture Glow() => new Picture("fx/glow").Sized(1500);

    private static Picture Star() => new Picture("icons/star").Sized(380);

    private static Picture Shockwave() => new Picture("fx/shockwave").Sized(1400);

    private static SideCharacter Taraneh() => new("portraits/taraneh-happy");

    private static Picture Pashmak() => new Picture("portraits/pashmak-happy").Sized(400, 514);
}
