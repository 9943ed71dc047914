using System.Globalization;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy;

/// <summary>Runs under the Persian culture, whose calendar and number signs differ from the invariant ones.</summary>
public abstract class EconomyTest : IDisposable
{
    protected const double Tehran = 3.5;
    protected const double West = -8;

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly List<IDisposable> _owned = [];

    protected EconomyTest() => CultureInfo.CurrentCulture = new CultureInfo("fa-IR");

    /// <summary>Seconds after a tap: at once, around the credit, and during the show.</summary>
    public static TheoryData<float> Moments => [0, 0.3f, 0.5f, 0.55f, 2];

    public static TheoryData<double> Zones => [Tehran, West];

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _owned.ForEach(each => each.Dispose());
        GC.SuppressFinalize(this);
    }

    protected static TimeSpan Hours(double hours) => TimeSpan.FromHours(hours);

    protected static TimeSpan Days(double days) => TimeSpan.FromDays(days);

    /// <summary>Coins, items and minutes of unlimited lives that a player who began with nothing now has, in a fixed order.</summary>
    protected static List<Reward> Holdings(GameDriver game)
    {
        var lives = LiveManager.Instance!.UnlimitedLiveTimerHandler;
        return Sorted(
        [
            new(RewardType.Coins, game.Wallet.CoinCount),
            new(RewardType.InfiniteLive, lives.IsOn ? (int)Math.Ceiling(lives.CalculateRemainingTime() / 60 - 0.01) : 0),
            .. Enum.GetValues<GameplayItem>().Select(item => new Reward(Reward.GetRewardTypeWithItem(item), game.Wallet.CountOf(item))),
        ]);
    }

    protected static List<Reward> Sorted(IEnumerable<Reward> rewards) =>
        [.. RewardsUiPage.Merged(rewards).Where(reward => reward.Amount > 0).OrderBy(reward => reward.RewardType)];

    protected static List<Reward> GoodsOf(string productId) => Sorted(ShopManager.Instance.ShopContents[productId].ToRewards());

    protected static void DoubleTap(GameDriver game, Widget button)
    {
        game.Tap(button);
        game.Host.Tap(button.ScreenBounds.Center);
    }

    /// <summary>It is 22:00 where the player is.</summary>
    protected GameDriver Player(int level, double zone = Tehran)
    {
        var start = new DateTimeOffset(2027, 1, 2, 22, 0, 0, Hours(zone));
        var host = new HeadlessHost(new VirtualTime(start, VirtualTime.FixedZone(start.Offset)));
        var game = new GameDriver(host);
        _owned.AddRange(host, game);
        return game.Settled(level);
    }
}
