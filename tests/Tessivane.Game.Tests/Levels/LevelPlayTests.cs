/*
 * Plays whole levels through GameDriver to check what surrounds the moves: winning and its coins,
 * leaving, losing, the offers after a loss, boosters and the settings panel. Each test builds its
 * own profile and board, drives the game by swipes, taps and passing time, then reads the play
 * state, the wallet and the widgets on screen. Time matters in several tests, since the win
 * sequence and the settings panel react to a tap according to when it comes.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels.Butler;
using Tessivane.Game.Levels.Hud;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Levels;

public sealed class LevelPlayTests
{
    /// <summary>
    /// 999 reds are out of reach, so the level ends only when a test makes it end.
    /// </summary>
    private static readonly string Endless = Specimens.Pair("r y", "red:999");

    [Fact]
    public void The_win_sequence_turns_the_moves_left_into_coins_on_the_counter()
    {
        // Swiping the r at (1, 2) up swaps it with the y between two reds in the top row. That
        // makes the three reds of the goal with one of the four moves, and leaves three to turn
        // into coins.
        using var game = new GameDriver()
            .StartLevel(Specimens.Level("red:3", "r y r .\n. r . .\n. . . .\n. . . .", moves: 4)).WaitForBoard();
        var coins = 0;
        // Coins are copied when the event fires, so a value above 0 also tells that the sequence
        // has finished.
        game.Play.OnGameWonProcessFinished += () => coins = game.Play.Coins;

        game.Swipe(new Position(1, 2), new Position(0, 1));
        game.RunUntil(() => game.Play.GameResult == GameResult.Win);
        // This tap comes as soon as the level is won and must not skip the sequence: three seconds
        // later no coins have been reported.
        game.Host.Tap(Screen.Size / 2);
        game.Run(3);
        Assert.Equal(0, coins);
        game.RunUntil(() => coins > 0);

        // The least is 20 plus one for each of the three moves left.
        Assert.InRange(coins, 23, 60);
        Assert.Equal(0, game.Find<MovesCounter>().Shown);
        Assert.Contains(game.Find<UIObjectivePanel>().FindAll<Label>(), label => label.Text == Numbers.Plain(coins));
    }

    [Fact]
    public void A_tap_after_the_banner_skips_to_the_end_without_losing_coins()
    {
        using var game = new GameDriver().StartLevel(Specimens.Pair("R r", "red:3")).WaitForBoard();
        game.Swipe(new Position(4, 4), new Position(1, 0));
        game.RunUntil(() => game.Play.GameResult == GameResult.Win);
        // Waits past the three seconds in which the test above shows a tap to be ignored.
        game.Run(3.1f);

        game.Host.Tap(Screen.Size / 2);

        // No time is run after the tap, so the skip has to settle everything at once.
        Assert.False(game.Play.IsBusy);
        Assert.True(game.Play.Coins >= 20 + 29);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void Leaving_gives_the_life_back_only_while_no_swap_has_spent_a_move(bool played, int lives)
    {
        using var game = new GameDriver().With(level: 6).With(profile => profile.Wallet.Live.LiveCount = 3)
            .StartLevel(Endless).WaitForBoard();
        var (settings, asked) = (game.Find<UISettingsPanel>(), false);
        // Records whether the game asks to restart the level, which is expected only after a move
        // has been spent.
        game.LevelManager.OnRestartLevelClicked += () => asked = true;
        if (played)
        {
            game.MakeMove();
            // Puts back the move just spent, so the count of moves alone can't tell that the level
            // was played.
            game.Play.AddMoves(1);
        }

        game.Tap(settings.SettingButton);
        game.Run(0.4f);
        game.Tap(settings.HomeButton);
        // A second tap on the same button must not give a second life: from 3 the count may reach
        // 4, not 5.
        game.Host.Tap(settings.HomeButton);

        Assert.Equal((played, lives), (asked, game.Wallet.Live.LiveCount));
        if (!played)
            game.WaitForScene(SceneNames.Home);
    }

    [Fact]
    public void Moves_are_not_offered_while_the_player_is_leaving()
    {
        using var game = new GameDriver().With(level: 20).StartLevel(Specimens.Pair("R R", "crate:1")).WaitForBoard();
        // Leaves exactly one move whatever the level began with: at 30 this adds -29.
        game.Play.AddMoves(1 - game.Play.CurrentMoves);
        game.Swipe(new Position(4, 4), new Position(1, 0));
        // Opened while the last swipe is still being played, so the loss arrives with this popup
        // on top.
        var exit = game.Open<UIExitLevelPopup>();
        game.RunUntil(() => game.Play.GameResult == GameResult.Loss);
        game.Run(1);
        // A second after the loss the popup still holds the top; the offer comes only once the
        // player chooses to continue.
        Assert.Same(exit, UiPageManager.Instance.TopPage);

        game.Tap(exit.ContinueButton);

        game.WaitFor<UIOutOfMovesPopup>();
    }

    [Fact]
    public void The_settings_save_their_switches_and_close_by_themselves()
    {
        using var game = new GameDriver().With(level: 3).StartLevel(Endless, asPlayer: true).WaitForBoard();
        var settings = game.Find<UISettingsPanel>();
        game.Tap(settings.SettingButton);
        game.Run(3);
        game.Tap(settings.MusicButton);
        // The tap starts the closing time again: 6.5 seconds after opening, but only 3.5 after the
        // tap, the panel is still open, and one second more closes it.
        game.Run(3.5f);
        Assert.True(settings.SettingsOpen);
        game.Run(1);

        Assert.False(settings.MusicButton.Active);
        Assert.False(settings.HomeButton.Interactable);
        // The default of 1 is what an unsaved switch would read as, so 0 proves that the choice
        // was stored.
        Assert.Equal(0, Stores.Preferences.GetInt(AudioManager.MusicPrefKey, 1));
    }

    [Fact]
    public void A_doubled_offer_doubles_its_boosters_alone_and_is_refused_without_the_coins()
    {
        using var game = new GameDriver().With(level: 20, coins: 900).StartLevel(Endless);
        var offer = new OutOfMoveOfferContent(0, 5, [SpecialPiece.Bomb], GameplayItem.Hand);
        game.LoseLevel();
        // Counted after the loss and before buying, so the differences below come from the offer
        // alone.
        var (specials, hands) = (game.Play.Board.GetSpecialsOnBoard().Count, game.Wallet.HandHelperCount);

        // One coin short, the purchase is refused and the level stays lost; at 900 it takes the
        // last coin.
        Assert.False(game.LevelManager.BuyOutOfMovesOffer(offer, doubleReward: true, price: 901));
        Assert.Equal(GameResult.Loss, game.Play.GameResult);
        Assert.True(game.LevelManager.BuyOutOfMovesOffer(offer, doubleReward: true, price: 900));
        game.WaitForBoard();

        // The single hand and the five moves come once despite the doubling, while the one bomb
        // becomes two specials.
        Assert.Equal((0, hands + 1, 5), (game.Wallet.CoinCount, game.Wallet.HandHelperCount, game.Find<MovesCounter>().Shown));
        Assert.Equal(specials + 2, game.Play.Board.GetSpecialsOnBoard().Count);
        BoardOnScreenTests.AssertShowsCells(game.LevelManager.BoardView);
    }

    [Fact]
    public void Start_and_butler_boosters_land_and_the_reserve_moves_come_before_a_loss()
    {
        // The butler's event and the stock of rockets are set in the profile, but the rewards and
        // the chosen booster go to the level manager in prepare.
        using var game = new GameDriver()
            .With(profile => (profile.Wallet.ButlerData.IsEventActive, profile.Wallet.ButlerData.CurrentButlerLevel) = (true, 1))
            .With(profile => profile.Wallet.Rocket.BoosterCount = 2)
            .StartLevel(Endless, prepare: manager =>
            {
                manager.ButlerRewardsData = new([new(3, [SpecialPiece.Bomb])]);
                manager.SelectedBoosters.Add(new BoosterData(SpecialPiece.Horizontal));
            }).WaitForBoard();
        Assert.Equal((3, 1), (game.Play.Board.GetSpecialsOnBoard().Count, game.Wallet.Rocket.BoosterCount));
        BoardOnScreenTests.AssertShowsCells(game.LevelManager.BoardView);

        game.LoseLevel();
        game.Tap(game.WaitFor<UIButlerExtraMovePopup>());
        game.Run(1);
        // The 3 from the butler's reward above comes back as the moves on the counter.
        Assert.Equal(3, game.Find<MovesCounter>().Shown);

        // The reserve is used up by now, so the second loss stands.
        game.LoseLevel();
        Assert.Equal(GameResult.Loss, game.Play.GameResult);
    }

    [Fact]
    public void A_ticking_bomb_that_runs_out_loses_the_level()
    {
        // The bomb marked :1 has one move left, and the row and column of # keep it apart from the
        // open cells where that move is made.
        using var game = new GameDriver().StartLevel(Specimens.Level("red:99", ". . . . #\n. . . . #\n. . . . #\n# # # # o!:1"));

        game.MakeMove();

        Assert.Equal(GameResult.Loss, game.Play.GameResult);
        Assert.Contains("board/bomb", game.Host.PlayedSounds);
    }
}
