/*
 * Checks the popup that opens before a level, where boosters are chosen, bought or found locked,
 * and from which play starts. The tests reach it from the home scene or from a running level, tap
 * its slots and compare the outcome with the wallet and with the list of selected boosters. That
 * list belongs to the GameManager singleton, so what a tap or a granted reward does to it can be
 * seen without starting the level. The slots stand in a fixed order: rocket, bomb, rainbow.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.BuyItem;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Levels.Popups;

public sealed class LevelDetailsTests
{
    /// <summary>
    /// Reads the manager's list on each use, so a check sees the choice as it stands then.
    /// </summary>
    private static List<BoosterData> Selection => GameManager.Instance.SelectedBoosters;

    [Fact]
    public void An_empty_slot_sells_three_boosters_once_and_selects_one()
    {
        using var game = new GameDriver().With(level: 18, coins: 2000).StartHome();
        var bomb = game.Open<UILevelDetailsPopup>().StartBoosters[1];
        game.Tap(bomb);
        var buy = game.WaitFor<UIBuyItemPopup>().BuyItemButton;
        game.Tap(buy);
        // A second tap on the same button must not buy again: one price is paid and three bombs
        // arrive.
        game.Host.Tap(buy);
        game.WaitFor<UILevelDetailsPopup>();
        Assert.Equal(2000 - GameManager.GetGameplayItemPrice(GameplayItem.Bomb), game.Wallet.CoinCount);
        Assert.Equal(3, game.Wallet.Bomb.BoosterCount);
        // The purchase selects the bomb by itself, so the next tap on its slot takes it out again.
        Assert.Equal([new BoosterData(SpecialPiece.Bomb)], Selection);

        game.Tap(bomb);
        Assert.Empty(Selection);
    }

    [Fact]
    public void A_booster_is_free_if_it_was_unlimited_at_any_time_since_it_was_selected()
    {
        using var game = new GameDriver().With(level: 18).With(profile => profile.Wallet.Rocket.BoosterCount = 1).StartHome();
        var rocket = game.Open<UILevelDetailsPopup>().StartBoosters[0];
        // The slot is selected while it still costs a rocket; the reward granted afterwards must
        // turn that same choice into a free one.
        BoosterData[] free = [new(SpecialPiece.Horizontal, IsUnlimited: true)];
        game.Tap(rocket);
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteRocket, 1)]);
        Assert.Equal(free, Selection);

        // Tapping a booster that is unlimited leaves it selected.
        game.Tap(rocket);
        // Two minutes away outlast the reward, yet the choice made while it ran stays free.
        game.Host.Suspend(TimeSpan.FromMinutes(2));
        game.RunUntil(() => !game.Wallet.Rocket.UnlimitedRocket.IsUnlimitedOn, 2);
        Assert.Equal(free, Selection);
    }

    [Fact]
    public void A_booster_is_locked_until_its_level_and_says_when_that_is()
    {
        // Two rainbows in stock show that the lock goes by the level and not by what the player
        // owns.
        using var game = new GameDriver().With(level: 16).With(profile => profile.Wallet.Rainbow.BoosterCount = 2);
        game.StartLevel(null, asPlayer: true).FollowTutorial();
        var slots = game.Open<UILevelDetailsPopup>().StartBoosters;
        Assert.Equal([false, false, true], slots.Select(slot => slot.IsLocked));

        game.Tap(slots[2]);
        Assert.Empty(Selection);
        Assert.True(game.Shows("توپ رنگی در مرحله 18"));
        game.Run(0.3f);
        var balloon = (Widget)game.Label("توپ رنگی در مرحله 18").Parent!;
        // The balloon must leave the heading that asks the player to choose boosters readable.
        Assert.False(balloon.ScreenBounds.Overlaps(game.Label("تقویت‌کننده‌هات رو انتخاب کن").ScreenBounds));
        game.Run(3.4f);
        Assert.False(game.Shows("توپ رنگی در مرحله 18"));
    }

    [Fact]
    public void An_unlimited_booster_below_its_level_is_locked_and_stays_selected()
    {
        using var game = new GameDriver().With(level: 16);
        game.StartLevel(null, asPlayer: true).FollowTutorial();
        // The reward selects the rainbow without a tap, although its slot is locked at level 16.
        RewardsUiPage.Grant([new Reward(RewardType.InfiniteBall, 30)]);
        var rainbow = game.Open<UILevelDetailsPopup>().StartBoosters[2];
        BoosterData[] selected = [new(SpecialPiece.Rainbow, IsUnlimited: true)];
        Assert.True(rainbow.IsLocked);
        Assert.Equal(selected, Selection);

        game.Tap(rainbow);
        // The tap only brings up the level at which it opens; the choice stays.
        Assert.Equal(selected, Selection);
        Assert.True(game.Shows("توپ رنگی در مرحله 18"));
    }

    /// <summary>
    /// With level 12 enabled the player at 12 gets the popup; with 11 as the last, the completion
    /// page takes its place.
    /// </summary>
    [Theory]
    [InlineData(12, typeof(UILevelDetailsPopup))]
    [InlineData(11, typeof(CompletionPacksMenuUiPage))]
    public void A_level_past_the_last_enabled_one_shows_the_completion_page(int enabledLevel, Type page)
    {
        using var game = new GameDriver().With(level: 12).With(profile => profile.Wallet.EnabledLevel = enabledLevel).StartHome();
        UiPageManager.Instance.Open<UILevelDetailsPopup>();
        Assert.IsType(page, UiPageManager.Instance.TopPage);
    }

    [Fact]
    public void Without_its_level_the_popup_opens_but_takes_no_life()
    {
        using var game = new GameDriver().With(level: 18).StartHome();
        // With no level to start, the play button must leave the popup open and all five lives in
        // place, while buying boosters still works.
        GameManager.Instance.CurrentLevel = null;
        var popup = game.Open<UILevelDetailsPopup>();
        game.Tap(popup.PlayButton);
        Assert.Equal((true, 5), (popup.IsOpen, game.Wallet.Live.LiveCount));

        game.Tap(popup.StartBoosters[0]);
        game.WaitFor<UIBuyItemPopup>();
    }
}
