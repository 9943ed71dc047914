/*
 * Checks the reward that comes with a new version: the page shows it, one claim pays it, and
 * afterwards neither the mail button nor the claim button offers it again. Start sets the wallet's
 * reward version to 1, which leaves a reward due, and waits for the home page before a test goes
 * on.
 */
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.UpdateReward;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Server.Config;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.UpdateReward;

public sealed class UpdateRewardTests : EconomyTest
{
    [Theory]
    [InlineData(2, 120, RewardType.InfiniteLive, 120)]
    [InlineData(12, 3, RewardType.bigDynamite, 3)]
    [InlineData(12, 0, RewardType.Coins, 100)]
    [InlineData(99, 5, RewardType.Coins, 100)]
    public void A_version_pays_what_it_shows_once(int item, int amount, RewardType type, int paid)
    {
        // Older than the installed version, so the wallet alone would go on saying that a reward is due.
        var game = Start();
        // An amount of 0 or the unknown type 99 falls back to 100 coins, so both the page and the
        // wallet must show that instead of the record's values.
        game.ServerManager.UpdateData = new UpdateData(2, new RewardData((RewardType)item, amount), ["تازه"]);
        game.Open<StarMenuUiPage>().ClosePage();
        game.Tap(game.Hub.MailNotificationButton);
        var page = game.WaitFor<UpdateRewardUIPage>();
        Assert.True(game.Shows("- تازه") && game.Shows(new Reward(type, paid).CountText));
        DoubleTap(game, page.ClaimRewardButton);
        game.WatchRewards();

        Assert.False(game.Hub.MailNotificationButton.Active);
        Assert.False(game.Open<UpdateRewardUIPage>().ClaimRewardButton.Interactable);
        // Two taps and a crash later there must still be exactly one reward.
        Assert.Equal([new Reward(type, paid)], Holdings(game.ComeHome(crash: true)));
    }

    [Fact]
    public void Without_a_record_it_pays_a_hundred_coins_once()
    {
        // UpdateData is left as it is, so the default of 100 coins applies.
        var game = Start();
        game.Tap(game.Open<UpdateRewardUIPage>().ClaimRewardButton);
        Assert.Equal((100, false), (game.Wallet.CoinCount, game.Wallet.HasUpdateReward()));
    }

    private GameDriver Start()
    {
        var game = Player(12).With(profile => profile.Wallet.UpdateRewardVersion = 1).ComeHome();
        game.WaitFor<HomeUiPage>();
        return game;
    }
}
