/*
 * Shows the bank being smashed after a purchase, and tells how many coins came out of it. Each
 * time the page is enabled, OnEnable works out the sum from the offer bought last and starts
 * Smash, the routine that swings the hammer, swaps the picture and sprays the coins. The manager
 * must have set buyType before that.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>The bank is smashed, and gives up its coins.</summary>
public sealed class PiggyBankAfterBuyMenuUiPage : BaseUiPage
{
    private const string MessageText = " سکه از قلک دراومد!";

    private static readonly ParticleStyle CoinSpray =
        Celebration.Confetti with { Art = ["icons/coin"], Burst = 30, Size = new(50, 80), Gravity = 1800, Colors = [Color.White] };

    private readonly Showpiece _pot = new("economy/piggy-full", 460, 460);
    private readonly Picture _hammer = new Picture("icons/hammer").Sized(240).Pinned(Anchors.TopRight, -20, -90);
    private readonly Label _msgText = new("", Styles.Heading.Sized(54));

    public PiggyBankAfterBuyMenuUiPage() => (PageGroupID, ShouldHideWalletMenu) = (PiggyBankMenuUiPage.GroupId, true);

    protected override Node Build() => new Popup("قلک شکست!", hue: Hue.Gold, gap: 8)
    {
        _pot.With(_hammer),
        _msgText,
        Bind(Buttons.Primary("عالیه!").Wide(400), ClosePage),
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        var bank = PiggyBankManager.Instance;
        // The sum is the bought offer's threshold in the config, not the bank's present count:
        // with a Threshold1 of 1800, a base purchase tells of 1800 coins.
        var coins = bank.buyType == PiggyBankManager.BuyType.Base ? bank.Config.Threshold1 : bank.Config.Threshold2Full;
        _msgText.Text = Numbers.Grouped(coins) + MessageText;
        StartRoutine(Smash());
    }

    /// <summary>
    /// Starts by restoring the whole pot and the hammer, since an earlier showing leaves the pot
    /// broken and the hammer hidden.
    /// </summary>
    private IEnumerator<Wait> Smash()
    {
        (_pot.Picture.Art, _hammer.Active) = ("economy/piggy-full", true);
        // Each yield waits for its swing to end, 0.6 seconds back and 0.15 forward, so that sound
        // and breakage fall on the blow.
        yield return _hammer.Rotated(0).RotateTo(-50, 0.6f);
        yield return _hammer.RotateTo(50, 0.15f).Eased(Ease.InQuad);
        AudioManager.Play("board/break-clay");
        (_pot.Picture.Art, _hammer.Active) = ("economy/piggy-broken", false);
        _pot.Picture.PunchScale(0.2f, 0.4f);
        _pot.Add(new Particles(CoinSpray));
    }
}
