/*
 * Checks how rewards are granted and shown: the profile is paid at once, while the reward page and
 * the wallet bar catch up over the following seconds. Each test builds its own GameDriver, calls
 * RewardsUiPage, and runs the game for a measured time to catch the show at a chosen moment.
 * Restarting with a crash separates what was saved from what was merely on screen.
 */
using Tessivane.Game.App.Elements;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.Rewards;

public sealed class RewardsTests
{
    /// <summary>
    /// Looked up on each use, so it follows the current instance.
    /// </summary>
    private static WalletOverlayUiPage Bar => WalletOverlayUiPage.Instance!;

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1.5f)]
    [InlineData(4)]
    public void A_grant_is_kept_exactly_once_whenever_the_game_dies(float secondsToCrash)
    {
        using var game = new GameDriver().With(coins: 10).With(profile => profile.Wallet.Live.LiveCount = 1).StartHome();
        Reward[] rewards =
            [new(RewardType.Coins, 500), new(RewardType.Hand, 2), new(RewardType.discoBall, 1), new(RewardType.InfiniteRocket, 15)];
        // The show is delayed by a second, so the crash at 0.02 seconds comes before it begins and
        // the grant must already be saved.
        RewardsUiPage.GiveRewards([.. rewards, .. new LivesData(IsUnlimited: false, 2).ToRewards()], delay: 1);
        game.Run(secondsToCrash);
        var wallet = game.Restart(crash: true).Wallet;

        Assert.Equal((510, 2, 1, 3), (wallet.CoinCount, wallet.HandHelperCount, wallet.Rainbow.BoosterCount, wallet.Live.LiveCount));
        // Fifteen minutes are 900 seconds, counted from the grant and not from the end of the
        // show. After a crash at 4 seconds about 896 remain.
        Assert.Equal(900 - secondsToCrash, BoosterManager.Instance!.RocketTimerHandler.CalculateRemainingTime(), 0.2);
    }

    [Fact]
    public void The_coin_counter_waits_for_the_flight_and_the_bar_then_goes_back_to_what_was_last_asked()
    {
        using var game = new GameDriver().With(coins: 10).StartHome();
        var done = false;
        RewardsUiPage.GiveRewards([new Reward(RewardType.Coins, 500), new Reward(RewardType.InfiniteLive, 60)], action: () => done = true);
        game.Run(0.5f);
        Assert.True(game.Shows("60 دقیقه"));
        // Asked for during the show, this must wait: the star panel is still In a second later and
        // reaches Out only once the show is over.
        Bar.CallWallet(false, true, false);
        game.Run(1);
        Assert.Equal((10, MoveState.In), (Bar.CoinPanel.Button.Value, Bar.StarPanel.Element.MoveState));
        Assert.False(game.Host.CanTap(Bar.CoinPanel.Button));

        game.RunUntil(() => done, 0.6f);
        game.Run(0.6f);
        Assert.Equal((510, MoveState.Out), (Bar.CoinPanel.Button.Value, Bar.StarPanel.Element.MoveState));
        Assert.True(game.Host.CanTap(Bar.CoinPanel.Button));
    }

    [Fact]
    public void Overlapping_shows_take_turns_and_one_that_only_shows_grants_nothing()
    {
        using var game = new GameDriver().StartHome();
        var order = new List<string>();
        RewardsUiPage.GiveRewards([new Reward(RewardType.Coins, 5), new Reward(RewardType.Coins, 6)], action: () => order.Add("first"));
        // An empty list has nothing to show but still takes its turn, so its callback runs between
        // the other two.
        RewardsUiPage.GiveRewards([], action: () => order.Add("empty"));
        RewardsUiPage.GiveRewards([new Reward(RewardType.Coins, 900)], updateProfile: false, action: () => order.Add("shown"));
        game.RunUntil(() => !RewardsUiPage.Instance!.IsPresenting, 5);

        Assert.Equal(["first", "empty", "shown"], order);
        // Only 5 and 6 are added. The 900 went through with updateProfile off.
        Assert.Equal(11, game.Wallet.CoinCount);
    }

    [Fact]
    public void A_single_reward_rises_without_taking_the_screen()
    {
        using var game = new GameDriver().StartHome();
        RewardsUiPage.GiveRewardNoBackground(new Reward(RewardType.Coins, 5), Bar);
        game.Run(0.5f);
        Assert.Equal((5, true, false), (Bar.CoinPanel.Button.Value, game.Shows("+5"), RewardsUiPage.Instance!.IsPresenting));

        // By now 1.6 seconds have passed since the grant, and the rising text must be gone.
        game.Run(1.1f);
        Assert.False(game.Shows("+5"));
        Assert.Equal(5, game.Restart(crash: true).Wallet.CoinCount);
    }
}
