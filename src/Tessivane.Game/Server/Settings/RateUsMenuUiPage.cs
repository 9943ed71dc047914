/*
 * Asks the player to rate the game and pays a reward for the first time. The wallet's HasRatedGame
 * flag decides both whether the button carries a RewardMark and whether a press pays. The settings
 * page reads and sets the same flag, so a reward taken there isn't paid again here.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Server.SystemPages;

namespace Tessivane.Game.Server.Settings;

/// <summary>Asks for a rating. The reward is given once in all, here or in the settings.</summary>
public sealed class RateUsMenuUiPage : BaseUiPage
{
    private RewardMark _mark = null!;

    public RateUsMenuUiPage() => ShouldHideWalletMenu = true;

    public TextButton RateButton { get; } = Buttons.Primary("امتیاز می‌دم");

    private static Reward Reward => SystemPageContent.Current.RateReward;

    public override void Active()
    {
        base.Active();
        // The mark is created in Build, which must have run before this line.
        _mark.Active = !ProfileHelper.Profile.Wallet.HasRatedGame;
    }

    public override void ClosePage()
    {
        base.ClosePage();
        WalletOverlayUiPage.Instance?.SaveLastWallet();
    }

    protected override Node Build() => new Popup("خوش می‌گذره؟", hue: Hue.Gold)
    {
        new Notice("economy/rate-us", "اگه از قندالور خوشت اومده، با امتیازت کام ما رو هم شیرین کن!", 440, 520),
        Bind(RateButton, OnRateButtonClicked).With(_mark = new RewardMark(Reward)),
    };

    private void OnRateButtonClicked()
    {
        var wallet = ProfileHelper.Profile.Wallet;
        // The flag is tested before it is set below; the other way round, no reward would be
        // given.
        if (!wallet.HasRatedGame)
            RewardsUiPage.GiveRewards([Reward]);
        wallet.HasRatedGame = true;
        ProfileHelper.SaveWallet();
        ClosePage();
        // The store opens last, when the wallet has been saved and the page closed.
        IntentManager.RateGame();
    }
}
