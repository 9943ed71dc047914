/*
 * Draws the popups around a level: details, buying, objectives, winning, running out of moves and
 * leaving. Each action builds a GameDriver, sets the profile, starts the home or a level, then
 * opens the popup or plays up to it. WithEvents supplies a level with event progress, and Win ends
 * a level and stops at a chosen second. An action that doesn't end with a run is drawn as its last
 * call leaves it.
 */
using Tessivane.Engine.Headless;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Levels.Popups.BuyItem;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class LevelPopupScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("UILevelDetailsPopup", host =>
        {
            var game = new GameDriver(host).With(level: 18).With(profile => profile.Wallet.Bomb.BoosterCount = 12).StartHome();
            game.Open<UILevelDetailsPopup>();
        }),
        new("UILevelDetailsPopup-hard", host =>
        {
            // Searches the content for the first level that isn't of normal difficulty, so the
            // screen survives a reordering of levels. First throws if none of the 450 qualifies.
            var level = Enumerable.Range(1, 450).First(number => BoardContent.LoadLevel(number).Difficulty != LevelDifficulty.NORMAL_Green);
            var game = new GameDriver(host).With(level).With(profile => profile.Wallet.MegaRainbowData.ProgressStep = 8).StartHome();
            // Granted before the popup opens, so that it opens with these boosters and the
            // multiplier already owned.
            RewardsUiPage.Grant(
                [new(RewardType.Rocket, 3), new(RewardType.InfiniteBomb, 90), new(RewardType.multiplierToken, 20, null, 2)]);
            game.Tap(game.Open<UILevelDetailsPopup>().StartBoosters[0]);
            game.Run(0.5f);
        }),
        new("UILevelDetailsPopup-locked", host =>
        {
            var game = new GameDriver(host).With(level: 14).StartLevel(null, asPlayer: true);
            // The level's lesson is followed to its end first, so that it doesn't stand over the
            // popup opened next.
            game.FollowTutorial();
            RewardsUiPage.Grant([new(RewardType.InfiniteBall, 30)]);
            game.Tap(game.Open<UILevelDetailsPopup>().StartBoosters[1]);
            game.Run(0.5f);
        }),
        new("UIBuyItemPopup", host =>
        {
            var game = new GameDriver(host).With(level: 18, coins: 2400).StartHome();
            // Takes the path of a click on an item to buy, then waits for the popup itself and not
            // for a fixed time.
            GameManager.Instance.OnItemBuyClicked(GameplayItem.Bomb);
            game.WaitFor<UIBuyItemPopup>();
        }),
        new("UILevelObjectivesPopup", host => new GameDriver(host).With(level: 20).StartLevel().Run(2.4f)),
        new("UIWinPopup", host => Win(new GameDriver(host).With(level: 5, coins: 840, stars: 3).StartLevel(), 2.8f)),
        new("UIWinPopup-stamp", host => Win(new GameDriver(host).With(level: 5).StartLevel(), 0.85f)),
        new("UIWinPopup-events", host =>
        {
            var game = WithEvents(host, level: 5);
            // Overrides the step of 8 that WithEvents sets. It must come before Win, which brings
            // up the popup that reports the progress.
            game.Wallet.MegaRainbowData.ProgressStep = 2;
            RewardsUiPage.Grant([new(RewardType.multiplierToken, 20, null, 2)]);
            Win(game, 3.9f);
        }),
        new("UIWinPopup-flight", host =>
        {
            var game = new GameDriver(host).With(level: 5, coins: 840, stars: 3).StartLevel();
            Win(game, 2.8f);
            // The tap comes 2.8 seconds after the win, the moment "UIWinPopup" draws; the flight
            // it starts is shown 1.2 seconds later.
            game.Tap(game.Find<UIWinPopup>().TapArea);
            game.Run(1.2f);
        }),
        new("UIOutOfMovesPopup", host => new GameDriver(host).With(level: 20, coins: 840).StartLevel().RunOutOfMoves()),
        new("UIOutOfMovesPopup-last", host =>
        {
            var game = WithEvents(host, level: 20);
            // Moves run out three times: two offers are bought and the third declined.
            // RunOutOfMoves is called anew each time because a purchase lets the level go on, and
            // the popup it returns belongs to that round only.
            game.Tap(game.RunOutOfMoves().BuyOfferButton);
            game.Tap(game.RunOutOfMoves().BuyOfferButton);
            game.Tap(game.RunOutOfMoves().DeclineOfferButton);
            game.Run(1.2f);
        }),
        new("UIExitLevelPopup", host => new GameDriver(host).With(level: 20).StartLevel().WaitForBoard().Open<UIExitLevelPopup>()),
        new("UIExitLevelPopup-stakes", host =>
        {
            var game = WithEvents(host, level: 20).WaitForBoard();
            // WithEvents gives the player progress to lose, and one tap on the exit button brings
            // up those stakes.
            game.Tap(game.Open<UIExitLevelPopup>().ExitButton);
            game.Run(0.5f);
        }),
    ];

    private static GameDriver WithEvents(HeadlessHost host, int level)
    {
        // The level is started first, because the LevelManager counts set below belong to a
        // running level.
        var game = new GameDriver(host).With(level, coins: 2400).StartLevel();
        var wallet = game.Wallet;
        (wallet.ButlerData.CurrentButlerLevel, wallet.MegaRainbowData.IsEventActive, wallet.MegaRainbowData.ProgressStep) = (3, true, 8);
        (wallet.TreasureHunterData.State, wallet.BakeOffData.State) = (TreasureHunterState.Started, BakeOffState.Started);
        // The wallet holds each event's lasting state, while the 3 bombs and 24 red tiles below
        // are what this level has gathered.
        wallet.PillowCarnivalData.State = PillowCarnivalState.Started;
        (game.LevelManager.bakeOffBombCount, game.LevelManager.redTilesCount) = (3, 24);
        return game;
    }

    /// <summary>
    /// The seconds pick a stage of the same popup: 0.85 catches the stamp, 2.8 the plain popup and
    /// 3.9 the one with events.
    /// </summary>
    private static void Win(GameDriver game, float seconds)
    {
        game.WinLevel();
        game.Run(seconds);
    }
}
