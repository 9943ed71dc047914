/*
 * Shows one row of a won level's winnings as a picture and an amount, on a card that starts at
 * scale zero and so unseen. Pop grows it into view, ShowMultiplier brings out the token of a
 * multiplied prize, and ApplyMultiplier hides the token and counts the amount up to its product.
 * The card only displays, and changes no balance.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Levels.Popups.Win;

/// <summary>One of a won level's prizes, on a card.</summary>
public sealed class WinPopup_itemModel : Row
{
    private readonly Winnings.Row _prize;
    private readonly Picture _multiplierToken;

    public WinPopup_itemModel(Winnings.Row prize) : base(gap: 12)
    {
        _prize = prize;
        this.OnCard(18).Wide(256).Scaled(0);
        Icon = Add(new Picture(ArtOf(prize.Type)).Sized(116));
        Text = Add(new Label(Numbers.Grouped(prize.Amount), Styles.Heading.Sized(64)) { MaxLines = 1 }.Growing());
        _multiplierToken = Add(new Picture(RewardArt.Multiplier(prize.MultiplierAmount)).Sized(92)
            .Pinned(Anchors.TopLeft, 12, -8).Inactive());
    }

    public Picture Icon { get; }

    public Label Text { get; }

    public Tween Pop()
    {
        AudioManager.Play(_prize.Type == WinPopupRewardType.Coin ? "ui/coins" : "ui/reward", delay: 1);
        Tweens.Value(this, () => 0, 1, 0.7f, x => Scale = Scale with { X = x }).Eased(Ease.OutBack).Delayed(1);
        // The height settles 0.2 seconds after the width, so its tween is the one returned:
        // whoever waits for it has waited for both.
        return Tweens.Value(this, () => 0, 1, 0.9f, y => Scale = Scale with { Y = y }).Eased(Ease.OutBack).Delayed(1);
    }

    public void ShowMultiplier()
    {
        // A row's multiplier is 1 unless given, and then no token shows.
        _multiplierToken.Active = _prize.MultiplierAmount > 1;
        _multiplierToken.PopIn(0.3f);
    }

    public void ApplyMultiplier()
    {
        _multiplierToken.Active = false;
        AnimateCounter(_prize.Amount, _prize.Amount * _prize.MultiplierAmount);
    }

    private static string ArtOf(WinPopupRewardType type) => type switch
    {
        WinPopupRewardType.RedTile => "events/pillow-carnival/pillow",
        WinPopupRewardType.Bomb => GameplayItem.Bomb.Art(),
        WinPopupRewardType.MegaRainbow => "events/mega-rainbow/step-on",
        _ => "icons/coin",
    };

    /// <summary>
    /// The smoothstep formula does the easing, hence the linear ease. From 10 to 20, a quarter of
    /// the way through gives 10 + 10 * 0.156, cut down to 11; the end lands on the full amount.
    /// </summary>
    private void AnimateCounter(int from, int to) => Tweens
        .Value(0, 1, 1, t => Text.Text = Numbers.Grouped((int)float.Lerp(from, to, t * t * (3 - 2 * t))))
        .Eased(Ease.Linear).OwnedBy(Text);
}
