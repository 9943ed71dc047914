/*
 * Lays out the week's tiles and plays the opening of a gift. Build binds the tiles to
 * OnRewardClicked and sets the gift beside the popup, not inside it, so that Unwrap can move the
 * popup out and keep the gift on screen.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.DailyBonus;

public sealed partial class DailyBonusMenuUiPage
{
    private readonly Popup _popup = new("جایزهٔ روزانه", hue: Hue.Green, gap: 14);
    private readonly Label _hint = new("", Styles.Body);
    private readonly Showpiece _gift = new Showpiece("economy/gift-purple", 620, 620).Inactive();

    /// <summary>
    /// Day 7 stands beside two rows of small tiles, so its height is 290 + 16 + 290 = 596.
    /// </summary>
    public List<DailyBounsUi> DailyBounsUis { get; } =
        [.. Enumerable.Range(1, Days).Select(day => day < Days ? new DailyBounsUi(day, 280, 290) : new DailyBounsUi(day, 380, 596))];

    protected override Node Build()
    {
        DailyBounsUis.ForEach(tile => Bind(tile, OnRewardClicked));
        var week = new Row(gap: 16) { new Grid(3, gap: 16) { DailyBounsUis[..^1] }, DailyBounsUis[^1] };
        return new Widget { _popup.With(_hint, week), _gift }.Filling();
    }

    /// <summary>
    /// The awaited steps last 0.9 + 0.9 + 1.2 = 3 seconds, delays included, which matches
    /// UnwrapSeconds: change them together, or the rewards and the closing no longer meet the end.
    /// </summary>
    private IEnumerator<Wait> Unwrap(string art)
    {
        // Blocks further presses during the animation; SelectDay lifts this again.
        _popup.Touchable = false;
        _popup.Find<ScalableUiElement>()!.MoveOut();
        (_gift.Active, _gift.Picture.Art) = (true, art);
        yield return _gift.PopIn(0.5f).Delayed(0.4f);
        AudioManager.Play("ui/chest");
        yield return _gift.Picture.PunchRotation(14, 0.9f, swings: 8);
        _gift.Picture.Art = art + "-open";
        _gift.Picture.PunchScale(0.25f, 0.4f);
        _gift.Add(new Particles(Celebration.Confetti));
        yield return _gift.ScaleTo(0, 0.3f).Eased(Ease.InBack).Delayed(0.9f);
    }
}
