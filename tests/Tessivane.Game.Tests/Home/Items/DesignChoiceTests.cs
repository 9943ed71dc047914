/*
 * Checks the choice of a design for a house item, mostly on the courtyard pool. Holding an item in
 * idle mode, or running its module in a quest, opens SelectableItemUiPage; tapping a cell tries a
 * design on, and only the confirm button settles it. The tests compare the art that is shown with
 * the saved design index and the coins, and restart the game to see what was kept. The remaining
 * tests cover holds that are broken off or ignored and whether every design can be tapped.
 */
using Tessivane.Engine.Inputs;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Items;

public sealed class DesignChoiceTests
{
    /// <summary>
    /// The designs are numbered from 0 in the page's cells and from 1 in the art: cell 2 shows
    /// pool-3.
    /// </summary>
    private const string Pool = "courtyard/pool";
    private const int ForSale = 3;
    private const int Locked = 4;

    /// <summary>
    /// Reads price, unlock level and art of a further design from the rooms asset, so the tests
    /// follow the content instead of repeating its numbers. The index is the same as that of the
    /// page's cells.
    /// </summary>
    private static AdditionalItemData Further(int index) => RoomsAsset.Load().Item(104)!.States[0].Additional(index)!;

    private static void Choose(GameDriver game, SelectableItemUiPage page, int design)
    {
        // The first tap only tries the design on; the second confirms it, and the second of
        // running lets the result take effect.
        game.Tap(page.Items[design]);
        game.Tap(page.ConfirmButton);
        game.Run(1);
    }

    [Fact]
    public void A_held_item_reopens_its_designs_and_the_choice_survives_a_restart()
    {
        using var game = new GameDriver().WithRestoredHouse().StartHome();
        Choose(game, game.Hold(Pool), 2);
        game.WaitFor<HomeUiPage>();
        // The camera must be free to move again once the choice is over.
        Assert.False(game.Managers().CameraMove.FreezeCameraPos);

        game.Restart(crash: true);
        Assert.Equal("home/courtyard/pool-3", game.Item(Pool).Art);
    }

    [Fact]
    public void The_back_key_puts_the_old_design_back_and_does_not_also_open_the_exit_menu()
    {
        using var game = new GameDriver().WithRestoredHouse(design: 1).StartHome();
        // Three seconds have to pass before the back key can open the exit menu at all; without
        // them its absence at the end would prove nothing.
        game.Run(3);
        game.Tap(game.Hold(Pool).Items[0]);
        Assert.Equal("home/courtyard/pool-1", game.Item(Pool).Art);

        game.Run(1);
        game.Host.Press(Key.Back);
        game.Run(2);
        // Both the art and the saved index must be back at design 1, whose art is pool-2.
        Assert.Equal(("home/courtyard/pool-2", 1), (game.Item(Pool).Art, game.Item(Pool).Handler.Saved!.DesignModeIndex));
        Assert.IsType<HomeUiPage>(UiPageManager.Instance.TopPage);
    }

    [Fact]
    public void Cancelling_takes_a_tried_design_away_even_after_another_page_has_covered_the_choice()
    {
        using var game = new GameDriver().WithRestoredHouse().StartHome();
        // Even a locked design can be tried on; it is confirming it that fails.
        game.Tap(game.Hold(Pool).Items[Locked]);
        // Another page is opened over the choice and closed again, after which cancelling must
        // still know the design to go back to.
        game.Open<StarMenuUiPage>().ClosePage();
        game.Tap(game.WaitFor<SelectableItemUiPage>().CancelButton);
        Assert.Equal("home/courtyard/pool-1", game.Item(Pool).Art);
    }

    [Fact]
    public void A_further_design_is_paid_for_once_and_a_locked_one_cannot_be_had()
    {
        using var game = new GameDriver().With(coins: 9000).WithRestoredHouse().StartHome();
        var page = game.Hold(Pool);
        Choose(game, page, Locked);
        // Confirming a locked design leaves the page open, so the next choice can use the same
        // page.
        Assert.True(page.IsOpen);
        Choose(game, page, ForSale);
        // Going back to the first design and restarting makes the later choice of the bought one a
        // real change, which must cost nothing.
        Choose(game, game.Hold(Pool), 0);

        game.Restart(crash: true);
        Choose(game, game.Hold(Pool), ForSale);
        // The cost is taken off 9000 once; a second payment would show here as twice the cost.
        Assert.Equal((9000 - Further(ForSale).Cost, Further(ForSale).PrefabAddress), (game.Wallet.CoinCount, game.Item(Pool).Art));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void A_design_unlocks_when_the_level_id_reaches_its_level(int offset, bool locked)
    {
        using var game = new GameDriver();
        // The level is set relative to the one in the content: one below it the last cell is
        // locked, exactly at it the cell is open.
        game.With(profile => profile.Level.CurrentLevelId = Further(Locked).UnlockedLevel + offset).WithRestoredHouse().StartHome();
        Assert.Equal([false, false, false, false, locked], game.Hold(Pool).Items.Select(cell => cell.IsLocked));
    }

    [Fact]
    public void Too_few_coins_cancel_an_idle_choice()
    {
        using var game = new GameDriver().With(coins: 10).WithRestoredHouse().StartHome();
        var page = game.Hold(Pool);
        Choose(game, page, ForSale);
        // Confirming without enough coins closes the page, puts the first design back and leaves
        // the 10 coins untouched.
        Assert.Equal((false, "home/courtyard/pool-1", 10), (page.IsOpen, game.Item(Pool).Art, game.Wallet.CoinCount));
    }

    [Fact]
    public void In_a_quest_the_choice_cannot_be_cancelled_and_outlasts_the_shop()
    {
        using var game = new GameDriver().With(coins: 10).PastFirstPack().StartHome();
        // The returned function tells how often the module has ended; it is asked twice below.
        var ends = game.RunModule(Pool);
        var page = game.WaitFor<SelectableItemUiPage>();
        Assert.Equal((false, "home/courtyard/pool-1"), (page.CancelButton.Active, game.Item(Pool).Art));

        Choose(game, page, ForSale);
        // Another page may have opened over the choice for want of coins, and is closed if so.
        if (UiPageManager.Instance.TopPage is { } shop && shop != page)
            shop.ClosePage();
        // The failed purchase must not end the module; the choice comes back and waits for a
        // design that can be had.
        Assert.Equal(0, ends());
        Choose(game, game.WaitFor<SelectableItemUiPage>(), 1);
        // The module ended once, design 1 is saved and no coins were spent.
        Assert.Equal((1, 1, 10), (ends(), game.Item(Pool).Handler.Saved!.DesignModeIndex, game.Wallet.CoinCount));
    }

    [Theory]
    [InlineData("released")]
    [InlineData("released over nothing")]
    [InlineData("slipped")]
    [InlineData("left idle mode")]
    public void A_hold_that_ends_early_closes_its_bar_and_opens_nothing(string how)
    {
        using var game = new GameDriver().WithRestoredHouse().StartHome();
        game.PressItem(Pool);
        // Half a second is long enough for the bar to appear but too short to complete the hold.
        game.Run(0.5f);
        var bar = game.Find<SelectableLoadingUiPage>();
        Assert.True(bar.IsOpen);

        // Moving the camera takes the item away from under the finger; the finger is then lifted
        // by the last branch below, as in the plain release.
        if (how == "released over nothing")
            game.Managers().Camera.X += 500;
        // The finger slips 10 units sideways while still pressed, so here the hold must end
        // without a release.
        if (how == "slipped")
            game.Host.Host.InputQueue.Move(Input.Position + new Vector2(10, 0));
        else if (how == "left idle mode")
            game.Managers().GameManager.CurrentMode = StoryBoardManager.Modes.Quest;
        else
            game.Lift();
        game.Run(1);
        Assert.Equal((false, false), (bar.IsOpen, game.Find<SelectableItemUiPage>().IsOpen));
    }

    [Fact]
    public void An_item_that_the_story_has_not_reached_ignores_holds()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        game.PressItem(Pool);
        game.Run(1);
        Assert.False(game.Find<SelectableItemUiPage>().IsOpen);
    }

    [Fact]
    public void Every_design_of_every_restored_item_can_be_reached_by_a_finger()
    {
        using var game = new GameDriver().WithRestoredHouse().StartHome();
        // Only items that can be selected in their last state are held, as that is the state a
        // restored house shows.
        foreach (var item in RoomsAsset.Load().Items.Where(item => item.States[^1].Selectable))
        {
            var page = game.Hold(item.Address);
            // Makes sure that the hold selected this item and not a neighbour lying over it.
            Assert.Same(game.Item(item.Address).Handler, game.Managers().CanvasManager.CurrentSelectionState!.ModuleItemHandler);
            // A cell counts only if it is interactable and can really be tapped, so one that is
            // covered or off the screen makes the number too small.
            Assert.Equal(item.States[^1].ItemsCount(), page.Items.Count(cell => cell.Interactable && game.Host.CanTap(cell)));
            // Cancelling closes the choice before the next item is held.
            game.Tap(page.CancelButton);
        }
    }
}
