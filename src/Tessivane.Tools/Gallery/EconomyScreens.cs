/*
 * Stages the shop, offers, gifts and piggy bank for the gallery. Each recipe makes a player at a
 * chosen level, brings them home or into a level, and leaves the wanted page on the host at the
 * moment to be shown. Saved values that decide what appears, such as the level, the offers left
 * out or the bonus day, are set before coming home, because pages may open by themselves there.
 * The closing runs of game time let the page move on to the state wanted.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Offers.Endless;
using Tessivane.Game.Economy.Offers.Pages;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.ReturnGift;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Economy.UpdateReward;
using Tessivane.Game.Economy.Wheel;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class EconomyScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens => [.. Shop, .. Offers, .. Gifts, .. Bank];

    /// <summary>
    /// OpenShop hands back the popup after its last run, so the scroll position and the offline box
    /// are set on the finished page, with no further step here.
    /// </summary>
    private static IEnumerable<GalleryScreen> Shop =>
    [
        new("UIBuyCoinPopup", host => OpenShop(host, _ => null)),
        new("UIBuyCoinPopup-full", host => OpenShop(host, shop => shop.MoreButton)),
        new("UIBuyCoinPopup-packs", host => OpenShop(host, shop => shop.MoreButton).FullShopScrollView.Progress = 1),
        new("UIBuyCoinPopup-offline", host => OpenShop(host, _ => null).OfflineBox.Active = true),
    ];

    /// <summary>
    /// Where a level could bring up more than one offer, the others are left out by name, so that
    /// the page waited for is the one that comes.
    /// </summary>
    private static IEnumerable<GalleryScreen> Offers =>
    [
        new("ShopOfferOne-page", host => PoppedUp<UIShopOffer1Page>(Player(host, 41))),
        new("ShopOfferTwo-page", host => PoppedUp<UIShopOffer2Page>(Player(host, 47).WithoutOffers("ShopOfferOne"))),
        new("ShopOfferSpecial-page", host => FromServer<UIShopOfferSpecialPage>(Player(host, 20))),
        new("ShopOfferSeason-page", host => FromServer<UIShopOfferSeasonPage>(Player(host, 35))),
        new("ShopOfferPremium-page", host =>
            FromServer<UIShopOfferPremiumPage>(Player(host, 60).WithoutOffers("ShopOfferOne", "ShopOfferTwo", "ShopOfferSeason"))),
        new("ShopOfferEndlessOffer-page", host => Endless(host, step: 0)),
        new("ShopOfferEndlessOffer-page-paid", host => Endless(host, step: 14)),
        new("ShopOfferLose-page", host =>
        {
            // No server is started for this screen, so the connection flag is set by hand, and
            // before the moves run out.
            var game = Player(host, 43).StartLevel();
            game.ServerManager.IsConnected = true;
            game.RunOutOfMoves();
        }),
        new("ShopOffers-hub", host =>
        {
            var game = Player(host, 47).ComeHome().ComeHome();
            game.Bank.TryDepositAfterWin();
            game.ComeHome().Run(2.3f);
        }),
    ];

    private static IEnumerable<GalleryScreen> Gifts =>
    [
        new("DailyBonusMenuUiPage", host => Daily(host, day: 4)),
        new("DailyBonusMenuUiPage-opening", host =>
        {
            var game = Daily(host, day: 7);
            game.Tap("امروز");
            game.Run(2.3f);
        }),
        new("WheelOfFortuneUIPage", host => Player(host, 31).ComeHome().Open<WheelOfFortuneUIPage>()),
        new("WheelOfFortuneUIPage-spinning", host => Spin(host, game => game.Run(5))),
        new("WheelOfFortuneUIPage-prize", host => Spin(host, game =>
        {
            game.RunUntil(() => game.Find<WheelOfFortuneUIPage>().Prize is not null);
            game.Run(1);
        })),
        new("UpdateRewardUIPage", host =>
        {
            // The server must outlive the awaited update data, which is fetched before the page
            // opens; it is disposed when the recipe ends.
            using var server = new TestServer();
            var game = Player(host, 10).With(profile => profile.Wallet.UpdateRewardVersion = 1).On(server).ComeHome();
            game.Host.Await(game.ServerManager.GetUpdateData());
            game.Open<UpdateRewardUIPage>();
        }),
        new("WelcomeBackUI", host => WelcomeBack(host, days: 4)),
        new("WelcomeBackUI-fortnight", host => WelcomeBack(host, days: 14)),
    ];

    private static IEnumerable<GalleryScreen> Bank =>
    [
        new("PiggyBankMenuUiPage-empty", host => OpenBank(host, wins: 0)),
        new("PiggyBankMenuUiPage", host => OpenBank(host, wins: 7).Run(0.25f)),
        new("PiggyBankMenuUiPage-breakable", host => OpenBank(host, wins: 12).Run(1)),
        new("PiggyBankMenuUiPage-full", host => OpenBank(host, wins: 22).Run(1)),
        new("PiggyBankHelpMenuUiPage", host => OpenBank(host, wins: 0).Open<PiggyBankHelpMenuUiPage>()),
        new("PiggyBankAfterBuyMenuUiPage", host =>
        {
            var game = OpenBank(host, wins: 22);
            game.Tap("تومان");
            game.Run(1.2f);
        }),
    ];

    private static GameDriver Player(HeadlessHost host, int level) => new GameDriver(host).Settled(level, coins: 1240);

    /// <summary>
    /// The callback picks a button once the shop is open; null leaves the shop as it first appears.
    /// </summary>
    private static UIBuyCoinPopup OpenShop(HeadlessHost host, Func<UIBuyCoinPopup, Node?> press)
    {
        var game = Player(host, 12).ComeHome();
        var shop = game.OpenShop();
        if (press(shop) is { } button)
            game.Tap(button);
        game.Run(1);
        return shop;
    }

    /// <summary>
    /// Waits for a page that opens by itself on coming home, whereas FromServer opens its page
    /// itself.
    /// </summary>
    private static void PoppedUp<T>(GameDriver game) where T : BaseUiPage
    {
        game.ComeHome().WaitFor<T>();
        game.Run(1.2f);
    }

    /// <summary>
    /// Inactive objects count in the search, since the page is waited for before it is opened.
    /// Opening it and the two seconds of running come before the server is disposed.
    /// </summary>
    private static void FromServer<T>(GameDriver game) where T : UIShopOfferBase
    {
        using var server = new TestServer();
        game.On(server).ComeHome().RunUntil(() => Scenes.Find<T>(includeInactive: true) is not null);
        game.Open<T>();
        game.Run(2);
    }

    /// <summary>
    /// The step is written to the first offer after coming home but before the page is awaited, so
    /// 14 shows an offer already well advanced and 0 a fresh one.
    /// </summary>
    private static void Endless(HeadlessHost host, int step)
    {
        var game = Player(host, 70).WithoutOffers("ShopOfferOne", "ShopOfferTwo").ComeHome();
        game.Wallet.ShopOffersData.offersData[0].step = step;
        game.WaitFor<EndlessOfferPage>();
        game.Run(1);
    }

    /// <summary>
    /// The day and a last receipt of 0 go into the profile before coming home, and the page is then
    /// expected to open unasked.
    /// </summary>
    private static GameDriver Daily(HeadlessHost host, int day)
    {
        var game = Player(host, 28).With(profile => (profile.Wallet.DailyRewardDay, profile.Wallet.DailyRewardLastReceived) = (day, 0));
        game.ComeHome().WaitFor<DailyBonusMenuUiPage>();
        return game;
    }

    /// <summary>
    /// The callback decides when to stop: five seconds in for the turning wheel, or one second
    /// after a prize is set.
    /// </summary>
    private static void Spin(HeadlessHost host, Action<GameDriver> wait)
    {
        var game = Player(host, 31).ComeHome();
        game.Tap(game.Open<WheelOfFortuneUIPage>().StartSpinButton);
        wait(game);
    }

    /// <summary>
    /// Comes home twice, the second time after the given days, so that there is an earlier visit to
    /// return from.
    /// </summary>
    private static void WelcomeBack(HeadlessHost host, int days)
    {
        var game = Player(host, 12).ComeHome().ComeHome(TimeSpan.FromDays(days));
        game.WaitFor<WelcomeBackUi>();
        game.Run(1);
    }

    /// <summary>
    /// Deposits the wins before opening the page, which then shows the new total; callers add their
    /// own running time to choose the moment.
    /// </summary>
    private static GameDriver OpenBank(HeadlessHost host, int wins)
    {
        var game = Player(host, 26).ComeHome();
        game.Run(1.5f);
        game.Deposit(wins).Open<PiggyBankMenuUiPage>();
        return game;
    }
}
