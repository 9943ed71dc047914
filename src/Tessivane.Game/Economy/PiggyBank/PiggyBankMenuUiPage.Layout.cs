/*
 * Builds the piggy bank popup and animates its coin count. Refresh in the other part of the class
 * calls AddScoreWithAnimation with the last shown and current coins, when the page is enabled and
 * when the status changes while it is open. That method sets the old amount at once, then runs the
 * number, bar and falling coins toward the new one, with ShowCoins keeping number and pot art in
 * step.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.PiggyBank;

public sealed partial class PiggyBankMenuUiPage
{
    /// <summary>
    /// Mark also uses this width: the hammer for the full threshold sits 620 units from the right
    /// anchor, and lower thresholds proportionally less.
    /// </summary>
    private const float BarWidth = 640;

    private readonly Showpiece _pot = new("economy/piggy-empty", 540, 540);
    private readonly Label _coinsCountText = new("", Styles.Title.Sized(88).Outlined(Hue.Gold.Ink()));
    private readonly Label _tipText = new Label("", Styles.Heading.Sized(40)).Wide(700);
    private readonly TimeChip _timeLeft = new TimeChip().Pinned(Anchors.Bottom, 0, 6);

    public ProgressBar CoinFillBar { get; } = new(BarWidth, 68, Hue.Gold);

    public TextButton BuyButton { get; } = Buttons.Primary("").Wide(460);

    public IconButton HelpButton { get; } = Buttons.Icon("icons/help", 104).Pinned(Anchors.TopRight, -36, -36);

    protected override Node Build() => new Popup("قلک", hue: Hue.Gold)
    {
        new Row(gap: 28)
        {
            new Column(gap: 22)
            {
                new Row(gap: 12) { _coinsCountText, new Picture("icons/coin").Sized(100) },
                new Widget { CoinFillBar.With(Mark(Bank.Config.Threshold1), Mark(Bank.Config.Threshold2Full)).At(0, 30) }
                    .InWell(0).Sized(760, 200),
                _tipText,
                Bind(BuyButton, OnActionClicked),
            },
            _pot.With(_timeLeft),
        },
        Bind(HelpButton, () => UiPageManager.Instance.Open<PiggyBankHelpMenuUiPage>()),
    };

    /// <summary>A hammer on the bar, where the bank can be broken.</summary>
    private static Widget Mark(int coins) => new Picture("icons/hammer")
    {
        new Label(Numbers.Grouped(coins), Styles.Heading.Sized(34)).Pinned(Anchors.Bottom, 0, -24),
    }.Sized(92).Pinned(Anchors.Right, -(BarWidth - 20) * coins / Bank.Config.Threshold2Full);

    private void AddScoreWithAnimation(int from, int to)
    {
        // The float keeps the divisions below fractional: with a full threshold of 3000, 1500
        // coins give 0.5, where integers would give 0.
        var full = (float)Bank.Config.Threshold2Full;
        // A refresh can come during a count-up, so the old tweens are stopped before they can
        // overwrite the new start values.
        _coinsCountText.KillTweens();
        CoinFillBar.KillTweens();
        _pot.Picture.Settle();
        ShowCoins(from);
        CoinFillBar.Value = from / full;
        if (Bank.Offer is not null)
            _pot.Picture.Sway(4, 0.35f);
        if (from == to)
            return;
        // Owned by the label, so that KillTweens on it ends this count too.
        Tweens.Value(from, to, 1, coins => ShowCoins((int)coins)).Eased(Ease.Linear).OwnedBy(_coinsCountText);
        CoinFillBar.FillTo(to / full, 1).Eased(Ease.OutCubic);
        for (var coin = 0; coin < 5; coin++)
            DropCoin(0.3f + coin * 0.16f);
    }

    private void ShowCoins(int coins)
    {
        _coinsCountText.Text = Numbers.Grouped(coins);
        // Chosen from the number on show, so the art changes during the count-up: 0 is empty, 1 up
        // to just below the full threshold is half.
        _pot.Picture.Art = "economy/piggy-" + (coins == 0 ? "empty" : coins < Bank.Config.Threshold2Full ? "half" : "full");
    }

    private void DropCoin(float delay)
    {
        // All five coins are added at once, and stay transparent until their own delays of 0.3 to
        // 0.94 have passed.
        var coin = _pot.Add(new Picture("icons/coin") { Alpha = 0 }.Sized(76).Pinned(Anchors.Center, 0, 320));
        coin.FadeTo(1, 0.1f).Delayed(delay);
        coin.MoveYTo(coin.Y - 220, 0.3f).Eased(Ease.InQuad).Delayed(delay).OnComplete(() =>
        {
            AudioManager.Play("ui/coin");
            _pot.Picture.PunchScale(0.05f, 0.15f);
            coin.Destroy();
        });
    }
}
