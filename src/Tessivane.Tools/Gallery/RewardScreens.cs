/*
 * Stages rewards, chests, the wallet and its menus for the gallery. Each screen starts from the
 * same furnished home, opens its page and, where the page moves, runs for a set time. Pairs of
 * screens share one helper and differ only in how long it runs.
 */
using Tessivane.Engine.Headless;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Chests;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class RewardScreens : IScreenSet
{
    /// <summary>
    /// Mixes plain amounts, timed boosts and a multiplier token, so one picture covers several
    /// reward kinds.
    /// </summary>
    private static readonly Reward[] Prize =
    [
        new(RewardType.Coins, 1500),
        new(RewardType.InfiniteLive, 60),
        new(RewardType.InfiniteBomb, 30),
        new(RewardType.Spoon, 2),
        new(RewardType.multiplierToken, 15, MultiplierAmount: 2),
    ];

    public IEnumerable<GalleryScreen> Screens =>
    [
        new("RewardsUiPage", host => ShowPrize(host, 0.8f)),
        new("RewardsUiPage-flying", host => ShowPrize(host, 1.5f)),
        new("ChestMenuUiPage", host => OpenChest(host, 1.2f)),
        new("ChestMenuUiPage-open", host => OpenChest(host, 3.3f)),
        new("WalletOverlayUiPage", host =>
        {
            var game = Home(host);
            // The overlay is reached through its static instance, so Home must have run first.
            WalletOverlayUiPage.Instance!.CallWallet(true, true, true);
            game.Run(2);
        }),
        new("LiveMenuUiPage", host => Home(host).Open<LiveMenuUiPage>()),
        new("StarMenuUiPage", host => Home(host).Open<StarMenuUiPage>()),
        new("CompletionPacksMenuUiPage", host => Home(host).Open<CompletionPacksMenuUiPage>()),
    ];

    private static GameDriver Home(HeadlessHost host) =>
        new GameDriver(host).With(level: 12, coins: 12500, stars: 7).With(profile => profile.Wallet.Live.LiveCount = 2).StartHome();

    /// <summary>
    /// Seconds count from the giving: 0.8 shows the prize, 1.5 shows it flying.
    /// </summary>
    private static void ShowPrize(HeadlessHost host, float seconds)
    {
        var game = Home(host);
        RewardsUiPage.GiveRewards(Prize, title: "جایزهٔ تو");
        game.Run(seconds);
    }

    private static void OpenChest(HeadlessHost host, float seconds)
    {
        var game = Home(host);
        // Index 2 needs at least three entries in the rewards asset.
        UiPageManager.Instance.Open<ChestMenuUiPage>()!.Claim(RewardsAsset.Load().Rewards[2]);
        game.Run(seconds);
    }
}
