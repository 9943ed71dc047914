/*
 * Plays one small board through GameDriver to check how the hammer, broom and hand helpers are
 * armed, used, cancelled, locked and sold. Armed is the shared start for use and cancelling: it
 * leaves two of the item in the wallet and its activation popup open. The tests then act by touch
 * or key and read the outcome from the wallet, the play state and the board on screen.
 */
using Tessivane.Engine.Inputs;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Popups.BuyItem;
using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Levels;

public sealed class HelperButtonTests
{
    /// <summary>
    /// Positions count y upwards from the last text row: the X that opens that row is (0, 0), and
    /// c3 in the middle row is (2, 2).
    /// </summary>
    private static readonly Position Crate = new(2, 2);
    private static readonly Position Pillar = new(0, 0);

    /// <summary>
    /// A goal of 999 reds keeps the few moves made here from winning the level.
    /// </summary>
    private static readonly string Board = Specimens.Level("red:999", ". . . . .\n. . . . .\n. . c3 . .\n. . . . .\nX . . . .");

    [Theory]
    [InlineData(GameplayItem.Hammer)]
    [InlineData(GameplayItem.Broom)]
    [InlineData(GameplayItem.Hand)]
    public void A_helper_acts_for_one_of_its_stock_and_no_move(GameplayItem item)
    {
        using var game = Armed(item);

        // The hand needs a swipe, whose second argument is a step and not a target: (0, 4) with
        // (1, 0) goes to (1, 4).
        if (item == GameplayItem.Hand)
            game.Swipe(new Position(0, 4), new Position(1, 0));
        else
            game.TapCell(Crate);
        // Checked before the wait, which could otherwise return with nothing having happened.
        Assert.True(game.Play.IsBusy);
        game.WaitForBoard();

        // One is left of the two that Armed set, and the count of 30 moves is untouched.
        Assert.Equal((1, 30), (game.Wallet.CountOf(item), game.Play.CurrentMoves));
        Assert.False(game.Find<UIHelperActivationPopup>().IsOpen);
        BoardOnScreenTests.AssertShowsCells(game.LevelManager.BoardView);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("dim cell")]
    [InlineData("escape")]
    public void Cancelling_costs_nothing_and_frees_the_board(string how)
    {
        using var game = Armed(GameplayItem.Hammer);

        if (how == "button")
            game.Tap(Button(GameplayItem.Hammer).ActivateButton);
        else if (how == "escape")
            game.Host.Press(Key.Back);
        else
            game.TapCell(Pillar);
        game.Run(0.2f);

        Assert.False(game.Play.Helpers.HelperActive);
        Assert.Equal(2, game.Wallet.HammerHelperCount);
        // A move that can be made shows that the board takes input again.
        Assert.NotNull(game.MakeMove());
    }

    [Fact]
    public void An_empty_button_sells_its_helper_and_a_locked_one_tells_when_it_opens()
    {
        // At level 8 the broom is still locked until 9, while the hammer is open but out of stock,
        // so one start serves both cases.
        using var game = new GameDriver().With(level: 8).With(profile => profile.Wallet.HammerHelperCount = 0)
            .StartLevel(Board, asPlayer: true).WaitForBoard();

        game.Tap(Button(GameplayItem.Broom).LockButton);
        Assert.True(game.Shows("جارو در مرحله 9"));
        game.Run(3.4f);
        Assert.False(game.Shows("جارو در مرحله 9"));

        game.Tap(Button(GameplayItem.Hammer).ActivateButton);
        game.WaitFor<UIBuyItemPopup>();
    }

    private static UIHelperItem Button(GameplayItem item) => Scenes.FindAll<UIHelperItem>().Single(button => button.Item == item);

    private static GameDriver Armed(GameplayItem item)
    {
        // Add takes a difference, so a wallet holding 5 gets -3 and ends at 2.
        var game = new GameDriver().With(profile => profile.Wallet.Add(item, 2 - profile.Wallet.CountOf(item)))
            .StartLevel(Board).WaitForBoard();
        game.Tap(Button(item).ActivateButton);
        game.WaitFor<UIHelperActivationPopup>();
        return game;
    }
}
