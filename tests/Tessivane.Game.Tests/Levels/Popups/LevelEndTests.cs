/*
 * Plays levels to their end through GameDriver and checks what winning, losing, buying more moves,
 * giving up and replaying do to the wallet, the profile and the pages. Every test begins with
 * Start, which puts a level-6 player with the given coins and lives into one of two levels: Easy,
 * which can be won, or Hopeless, whose goal is out of reach. From there a test lets game time pass
 * with Run, RunUntil or the driver's waits, taps, and reads the state. Each test has a game of its
 * own and disposes it at the end.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Levels.Popups;

public sealed class LevelEndTests
{
    /// <summary>
    /// JSON members shared by both levels, without outer braces, so they have to follow a comma
    /// where they are spliced in. In the $$ strings below a value stands in double braces, and
    /// single braces stay plain JSON.
    /// </summary>
    private const string Rows = """
        "colours": "r y g b p", "board": [". . . . . .", ". . . . . .", ". . . . . .", ". . . . . .", ". . . . . .", ". . . . . ."]
        """;

    private const string Easy = $$"""{ "moves": 3, "goals": { "red": 1 }, {{Rows}} }""";
    /// <summary>
    /// 900 reds are out of reach in 3 moves on a board of 6 by 6, so tests can count on running out
    /// of moves, even after an offer has added some.
    /// </summary>
    private const string Hopeless = $$"""{ "moves": 3, "goals": { "red": 900 }, {{Rows}} }""";

    [Fact]
    public void The_board_is_the_players_only_when_the_goals_have_been_shown()
    {
        using var game = Start(Hopeless);
        // The board must still be locked at 3.3 s and free at 3.55 s, which pins the end of the
        // goal display to a quarter of a second.
        game.Run(3.3f);
        Assert.True(game.Play.Locked);
        game.Run(0.25f);
        Assert.False(game.Play.Locked);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_win_is_paid_and_saved_in_full_as_its_popup_opens(int multiplier)
    {
        using var game = Start(Easy, coins: 100);
        // A multiplier of 1 needs no token; for 3 it is granted before the win so that the payout
        // finds it. With 20 coins won, 100 + 3 * 20 = 160 are expected. The pillows are multiplied
        // too, while the bombs are saved as counted.
        if (multiplier > 1)
            RewardsUiPage.Grant([new Reward(RewardType.multiplierToken, 60, MultiplierAmount: multiplier)]);
        (game.Wallet.ButlerData.IsEventActive, game.Wallet.MegaRainbowData.IsEventActive) = (true, true);
        (game.Wallet.PillowCarnivalData.State, game.LevelManager.bakeOffBombCount) = (PillowCarnivalState.Started, 2);
        game.WinLevel();
        // Read before the restart, because these counts belong to the level being played. The
        // crash follows at once, so a prize that had not been saved by then would be missing
        // below.
        var (coins, pillows, bombs) = (game.Play.Coins, game.LevelManager.redTilesCount, game.LevelManager.bakeOffBombCount);
        game.Host.Restart(crash: true);

        var wallet = game.Wallet;
        Assert.True(coins >= 20 && pillows > 0);
        Assert.Equal(7, game.Profile.Level.LevelNumber);
        // A win adds a life: Start gave 3 and 4 are expected.
        Assert.Equal((100 + multiplier * coins, 1, 4), (wallet.CoinCount, wallet.StarsCount, wallet.Live.LiveCount));
        Assert.Equal(multiplier * pillows, wallet.PillowCarnivalData.currentLvlRedTileCount);
        Assert.Equal(bombs, wallet.BakeOffData.currentLvlBombCount);
        Assert.Equal((1, 1), (wallet.ButlerData.CurrentButlerLevel, wallet.MegaRainbowData.ProgressStep));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_win_popup_ignores_early_taps_and_ends_the_game_once(int taps)
    {
        using var game = Start(Easy, coins: 100);
        var (bar, ends) = (WalletOverlayUiPage.Instance!, new List<bool>());
        // The list records the argument of every report, so it shows both how often the game ended
        // and with what result.
        game.LevelManager.OnGameEnded += ends.Add;
        game.WinLevel();
        game.Run(1.5f);
        game.Host.Tap(Screen.Size / 2);
        game.Run(4);
        // The tap at 1.5 s came too early: 4 s later the bar still shows the balance from before
        // the win, and no end has been reported.
        Assert.Equal((100, 0, 0), (bar.CoinPanel.Button.Value, bar.StarPanel.Button.Value, ends.Count));

        for (var i = 0; i < taps; i++)
            game.Host.Tap(Screen.Size / 2);
        // One tap leaves the end to come in its own time, so nothing is reported right after it;
        // further taps hurry it, so with 4 the report is already there. Once the home has loaded,
        // both cases must have exactly one.
        Assert.Equal(taps > 1, ends.Count > 0);
        game.WaitForScene(SceneNames.Home);
        Assert.Equal([true], ends);
        if (taps == 1)
            Assert.Equal((game.Wallet.CoinCount, 1), (bar.CoinPanel.Button.Value, bar.StarPanel.Button.Value));
    }

    // The win screen falls silent after the applause, and the curtain closes and the home loads in that silence; a player who looked
    // at the prizes for long heard no other sound to cover it.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(40)]
    public void The_home_music_comes_on_as_the_curtain_opens_however_long_the_win_was_looked_at(float look)
    {
        using var game = Start(Easy);
        GameManager.Instance.ShouldRunCurtainInFirstOfStoryBoard = true;
        game.WinLevel();
        game.Run(2 + look);
        game.Host.Tap(Screen.Size / 2);
        game.Run(0.5f);
        game.Host.Tap(Screen.Size / 2);

        var music = AudioManager.Instance.MusicSource;
        Assert.Equal(0, music.Volume);
        // The pattern fails on an empty list as well as on a first page that is not active yet, so
        // this waits for the curtain page to exist and to open.
        game.RunUntil(() => Scenes.FindAll<OpenCurtainUiPage>() is [{ UiPageState: UiPageState.Active }, ..]);
        var curtainOpens = Clock.Elapsed;
        game.RunUntil(() => music.Sound == "music/home");
        Assert.InRange(Clock.Elapsed - curtainOpens, 0, 0.1);
        game.Run(0.5f);
        Assert.Equal(1, music.Volume);
    }

    [Fact]
    public void Each_offer_bought_costs_more_until_the_last_which_repeats()
    {
        using var game = Start(Hopeless, coins: 10_000);
        var steps = Stores.Content.Load<OfferLadder>(OfferLadder.Address).Steps;
        // The last step is bought twice, since its offer is the one that repeats: steps A, B, C
        // are played as A, B, C, C. The 10,000 coins have to cover that sum.
        foreach (var step in steps.Append(steps[^1]))
        {
            var (coins, hammers) = (game.Wallet.CoinCount, game.Wallet.HammerHelperCount);
            var buy = game.RunOutOfMoves().BuyOfferButton;
            game.Tap(buy);
            // A second tap on the same button straight after the first must not buy again: the
            // coins may fall by one price.
            game.Host.Tap(buy);

            // The moves had run out, so the current moves equal the added ones. The tuple is
            // evaluated from left to right, so the coins are read before WaitForBoard waits.
            Assert.Equal((coins - step.Price, step.AddedMoves), (game.Wallet.CoinCount, game.WaitForBoard().Play.CurrentMoves));
            Assert.Equal(hammers + (step.Helper == GameplayItem.Hammer ? 1 : 0), game.Wallet.HammerHelperCount);
            game.Run(0.6f);
        }
    }

    [Fact]
    public void The_offer_can_be_bought_once_the_missing_coins_have_been()
    {
        using var game = Start(Hopeless);
        var popup = game.RunOutOfMoves();
        game.Tap(popup.BuyOfferButton);
        Assert.Equal((GameResult.Loss, 0), (game.Play.GameResult, popup.Retries));

        game.Run(1);
        GameManager.Instance.BuyCoinPackage(new ShopOfferContents { Id = "coins", Index = 9000, CoinAmount = 1000 });
        // A page left on top of the popup by the tap without coins is closed first, so that the
        // next tap can reach the offer button.
        if (UiPageManager.Instance.TopPage is { } shop && shop != popup)
            shop.ClosePage();
        game.RunUntil(() => game.Wallet.CoinCount > 0);
        game.Tap(popup.BuyOfferButton);
        Assert.Equal((GameResult.Playing, 1), (game.Play.GameResult, popup.Retries));
    }

    [Fact]
    public void Giving_up_shows_the_event_progress_at_stake_before_it_takes_it()
    {
        using var game = Start(Hopeless);
        game.MakeMove();
        var (manager, hunt) = (game.LevelManager, game.Wallet.TreasureHunterData);
        (hunt.State, game.Wallet.BakeOffData.State, manager.bakeOffBombCount) = (TreasureHunterState.Started, BakeOffState.Started, 2);
        // The first round backs out with the continue button and the second confirms with the exit
        // button. In both, the first tap on exit shows what is at stake and must leave the hunt
        // and the bombs untouched.
        foreach (var relents in (bool[])[true, false])
        {
            manager.RestartLevel();
            var popup = game.WaitFor<UIExitLevelPopup>();
            game.Tap(popup.ExitButton);
            Assert.Equal((true, TreasureHunterState.Started, 2), (popup.ShowsRewardsLost, hunt.State, manager.bakeOffBombCount));
            game.Tap(relents ? popup.ContinueButton : popup.ExitButton);
            game.Run(0.6f);
        }

        Assert.Equal((TreasureHunterState.Interval, 0), (hunt.State, manager.bakeOffBombCount));
        // Minutes until the hunt may start again; the tolerance of 0.1 is 6 seconds.
        Assert.Equal(15, (new DateTime(hunt.EndIntervalTimeTicks) - Clock.UtcNow).TotalMinutes, 0.1);
        game.Tap(game.WaitFor<UILevelDetailsPopup>().CloseButtons[0]);
        game.WaitForScene(SceneNames.Home);
        Assert.Equal((6, 3), (game.Profile.Level.LevelNumber, game.Wallet.Live.LiveCount));
    }

    [Fact]
    public void Replays_cost_a_life_each_and_without_one_the_player_waits_for_the_next()
    {
        using var game = Start(Hopeless, lives: 1);
        var first = game.LevelManager;
        game.Tap(game.RunOutOfMoves().DeclineOfferButton);
        game.Tap("بازی دوباره");
        // A different LevelManager instance marks the new level. Without this wait the lives could
        // be read before the replay has begun.
        game.RunUntil(() => game.LevelManager != first);
        Assert.Equal(0, game.Wallet.Live.LiveCount);

        game.Tap(game.RunOutOfMoves().DeclineOfferButton);
        game.Tap("بازی دوباره");
        // With no life left the same button brings up the lives page. Being away for LiveDuration
        // seconds earns one life, which the next replay spends, so the count is 0 again at the
        // end.
        game.Tap(game.WaitFor<LiveMenuUiPage>().CloseButtons[0]);
        game.Host.Suspend(TimeSpan.FromSeconds(LiveManager.LiveDuration));
        var second = game.LevelManager;
        game.Tap("بازی دوباره");
        game.RunUntil(() => game.LevelManager != second);
        Assert.Equal(0, game.Wallet.Live.LiveCount);
    }

    /// <summary>
    /// StartLevel comes last, so that the level number, coins and lives are in the profile before
    /// play begins.
    /// </summary>
    private static GameDriver Start(string level, int coins = 0, int lives = 3) =>
        new GameDriver().With(level: 6, coins).With(profile => profile.Wallet.Live.LiveCount = lives).StartLevel(level);
}
