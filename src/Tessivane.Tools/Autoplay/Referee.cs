using Tessivane.Engine.Hosting;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Tools.Autoplay;

/// <summary>Watches a run, and throws an <see cref="AutoplayFault"/> when goods or progress go astray or the game is stuck.</summary>
/// <param name="packCosts">The stars that each pack of the story costs.</param>
public sealed class Referee(int[] packCosts)
{
    private const int LooksPerSecond = Host.StepsPerSecond / Player.FramesBetweenLooks;
    private const int MostStillSeconds = 90;
    private const int SecondsToSettle = 4;
    private const int MostQueueSeconds = 20;
    private const int MostSecondsWithoutProgress = 2 * 3600;

    private Standing? _last;
    private int _repairs;
    private object? _view;
    private int _stillLooks;
    private int _queueLooks;
    private int _restLooks;
    private int _fruitlessLooks;

    /// <summary>Call it each time that the player looks.</summary>
    public void Look()
    {
        var now = Standing.Now;
        CheckBalances(now);
        CheckHouse();
        Require(_last is null || !now.IsBehind(_last), $"progress was lost: {_last} became {now}");

        var view = Sight.View();
        _stillLooks = view.Equals(_view) ? _stillLooks + 1 : 0;
        Require(_stillLooks < MostStillSeconds * LooksPerSecond, $"nothing answers");
        var isHubBare = Sight.TopPage is HomeUiPage && UIStoryTutorial.Instance is not { Overlay.IsBlocking: true };
        _queueLooks = isHubBare && Sight.ArePopupsComing ? _queueLooks + 1 : 0;
        Require(_queueLooks < MostQueueSeconds * LooksPerSecond, $"the popup queue is stuck");
        _restLooks = isHubBare && Sight.IsHubAtRest ? _restLooks + 1 : 0;
        if (_restLooks == SecondsToSettle * LooksPerSecond)
            CheckHub(now);
        _fruitlessLooks = _last is not null && _last.IsBehind(now) ? 0 : _fruitlessLooks + 1;
        Require(_fruitlessLooks < MostSecondsWithoutProgress * LooksPerSecond, $"the player gets no further");
        (_last, _view) = (now, view);
    }

    /// <summary>Whatever the player had when the game ended, however it ended, is what they have when it starts.</summary>
    public static void CheckRestart(Standing before) =>
        Require(before == Standing.Now, $"a restart turned {before} into {Standing.Now}");

    private static void Require(bool rule, FormattableString fault)
    {
        if (!rule)
            throw new AutoplayFault(FormattableString.Invariant(fault));
    }

    /// <summary>Pages that close in an unusual order tend to leave something behind.</summary>
    private static void CheckHub(Standing now)
    {
        var (bar, pages) = (WalletOverlayUiPage.Instance!, UiPageManager.Instance);
        var (coins, stars) = (bar.CoinPanel.Button, bar.StarPanel.Button);
        Require(pages.OpenPagesCount() == 1, $"the hub lies over other pages");
        Require(Sight.TapOn(coins) is not null && Sight.TapOn(stars) is not null, $"the wallet bar is out of reach");
        Require((coins.Value, stars.Value) == (now.Coins, now.Stars), $"the bar shows {coins.Value} coins, {stars.Value} stars: {now}");
        Require(ManagersSingleton.Managers!.CameraMove.GetletCameraMoveByTouch, $"the camera is locked");
    }

    /// <summary>A quest that is cut short starts again, so the house counts only between quests.</summary>
    private void CheckHouse()
    {
        if (Sight.TopPage is not HomeUiPage || ManagersSingleton.Managers is not { QuestManager.IsInQuest: false })
            return;
        var repairs = ProfileHelper.Profile.Story.RoomsItemsProgressList.Sum(room => room.ItemsDataList.Sum(item => item.StateIndex + 1));
        Require(repairs >= _repairs, $"the house went from {_repairs} repairs to {repairs}");
        _repairs = repairs;
    }

    /// <summary>Each level won gives one star, and only quests take them.</summary>
    private void CheckBalances(Standing now)
    {
        var (wallet, spent) = (ProfileHelper.Profile.Wallet, now.Levels - now.Stars);
        var lives = wallet.Live.LiveCount;
        var stocks = Enum.GetValues<GameplayItem>().Select(wallet.CountOf);
        Require(stocks.Concat([now.Coins, now.Stars, lives]).All(count => count >= 0), $"a balance is negative: {now}, {lives} lives");
        var (least, most) = (packCosts.Take(now.Packs).Sum(), packCosts.Take(now.Packs + 1).Sum());
        Require(spent >= least && spent <= most, $"the stars do not add up: {now}");
    }
}
