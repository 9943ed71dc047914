/*
 * Presses the developer panel's buttons in a driven game and checks what they do to the profile,
 * wallet, events, offers, piggy bank and clock. A test usually prepares a profile, enters a scene,
 * and names a tab and its buttons to PressDev. It then compares the live managers with what is
 * expected, or the stored wallet through Saved. Order matters within a test, as later presses
 * build on the state that earlier ones left.
 */
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.DevTools.Actions;
using Tessivane.Game.DevTools.Panels;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.Offers.Endless;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.BakeOff.Views;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.DevTools;

public sealed class DevPanelTests : IDisposable
{
    /// <summary>
    /// The driver starts past the first pack, so the opening lessons don't get in the way.
    /// SkippingTheTutorialHoldsBackTheFirstQuest makes its own driver without that step, because it
    /// needs the tutorial still ahead.
    /// </summary>
    private readonly GameDriver _game = new GameDriver().WithDevPanel().PastFirstPack();

    private ActionManager Actions => _game.Find<DevPanel>().Actions;

    /// <summary>
    /// Loads the record from storage at each use, so a check through it proves that a button's
    /// change was saved and not only made in memory. Don't keep the result across presses, as it
    /// would go stale.
    /// </summary>
    private static WalletProfile Saved => StorageManager.LoadRecord<WalletProfile>(StorageManager.Wallet);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Reset profile", SceneNames.Home)]
    [InlineData("Delete data and reboot", SceneNames.Loading)]
    public void AResetLeavesNothingOfTheOldGame(string button, string scene)
    {
        _game.With(level: 30, coins: 7777).WithRestoredHouse().Boot().EnterHome();
        PiggyBankManager.Instance.SetPiggyCoins(900);
        new BinaryDataManager("attic").Save("key", "value");
        _game.PressDev("Profile", button);
        _game.Host.Step(3);
        Assert.Equal(scene, Scenes.Active?.Name);
        _game.Run(5);
        // The game saves again after the reset. If a manager still held old values, these writes
        // would bring them back and the restart below would load them.
        ProfileHelper.SaveWallet();
        PiggyBankManager.Instance.SaveState();
        new BinaryDataManager("cellar").Save("key", "new");

        _game.Restart(scene: SceneNames.Home);
        Assert.Equal((1, 0, 0), (_game.Profile.Level.LevelNumber, _game.Profile.Story.CurrentPack, PiggyBankManager.Instance.State.coins));
        Assert.Equal(new WalletProfile().CoinCount, _game.Wallet.CoinCount);
        // The attic was filled before the reset and must be empty; the cellar was filled after it
        // and must keep its value, so a reset doesn't block later saves.
        Assert.Equal((null, "new"), (new BinaryDataManager("attic").Load("key"), new BinaryDataManager("cellar").Load("key")));
        Assert.False(HandleDevPanel.IsActiveDevTool);
    }

    [Theory]
    [InlineData("", "Select level")]
    [InlineData("0", "Level cannot be zero or negative")]
    [InlineData("451", "There is no level 451")]
    public void TheLevelPickerOpensEmptyAndRefusesALevelThatTheGameLacks(string typed, string line)
    {
        var lines = new List<string>();
        _game.With(level: 5).Boot().EnterHome().Host.Host.Logger.Offered += entry => lines.Add(entry.Message);
        _game.PressDev("Profile", "Level and pack picker");
        var field = _game.Find<CanvasManager>().Node.Find<TextField>()!;
        _game.Tap(field);
        _game.Host.Type("45");
        // The picker is already open, so the first press closes it and the second opens it again;
        // the 45 typed before must not survive that.
        _game.PressDev("Profile", "Level and pack picker", "Level and pack picker");
        Assert.Equal("", field.Text);

        _game.Tap(field);
        _game.Host.Type(typed);
        _game.PressDev("Profile", "Go to level");
        Assert.Contains(line, lines);
        // A refusal leaves the stored level at 5 and the picker open for another try.
        Assert.Equal((5, true), (StorageManager.LoadRecord<LevelProfile>(StorageManager.LevelMode).LevelNumber, field.IsActiveInTree));
    }

    /// <summary>
    /// Thursday has both events open, Wednesday only the bake-off and Saturday only the pillows, so
    /// each button is seen both with and without the other.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Thursday, true, true)]
    [InlineData(DayOfWeek.Wednesday, true, false)]
    [InlineData(DayOfWeek.Saturday, false, true)]
    public void AJumpToLevelSeventyShowsTheOpenEventsAndTwoOffers(DayOfWeek day, bool bakeOff, bool pillows)
    {
        _game.With(level: 5).On(day, 16).Boot().EnterHome().PressDev("Profile", "Level and pack picker");
        _game.Write(_game.Find<CanvasManager>().Node.Find<TextField>()!, "70").PressDev("Profile", "Go to level", "Reload scene");
        _game.Run(3);

        Assert.Equal("Level70", GameManager.Instance.CurrentLevel?.Name);
        Assert.True(_game.Find<CanvasManager>().IsCanvasesActive);
        Assert.Equal(5, _game.Find<LocalEventsHandler>().ActiveLocalEvents.Count);
        Assert.Equal((bakeOff, pillows), (Count<BakeOffButtonInMapUI>() == 1, Count<PillowCarnivalButtonUI>() == 1));
        Assert.Equal((2, 0), (Count<UIShopOfferButton>(), Count<EndlessOfferPage>()));

        // The endless offer has no page at first. Nine hours later a reload brings it, while the
        // two shop buttons stay as they were.
        _game.Host.Time.Advance(TimeSpan.FromHours(9));
        _game.PressDev("Profile", "Reload scene");
        _game.Run(3);
        Assert.Equal((2, 1), (Count<UIShopOfferButton>(), Count<EndlessOfferPage>()));

        // Inactive objects are counted too, so a zero means that the scene holds none, not that
        // one is hidden.
        static int Count<T>() where T : class => Scenes.FindAll<T>(includeInactive: true).Count;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AJumpDuringTheFirstLessonsLeavesSomethingToPress(int pack)
    {
        _game.With(level: 2).With(profile => profile.Story.CurrentPack = pack).Boot().EnterHome();
        _game.PressDev("Profile", "Level and pack picker");
        _game.Write(_game.Find<CanvasManager>().Node.Find<TextField>()!, "70").PressDev("Profile", "Go to level", "Reload scene");
        _game.Tap("Dev");
        // In each of five rounds something must take a tap: a button that can be reached, or the
        // tutorial's overlay when it takes a tap anywhere. A page with a close button is then
        // closed, so the next round tests what comes after it.
        for (var turn = 0; turn < 5; turn++)
        {
            _game.Run(4);
            var buttons = Scenes.Active!.Root.FindAll<Button>().FindAll(_game.Host.CanTap);
            Assert.True(buttons.Count > 0 || UIStoryTutorial.Instance!.Overlay.TakesAnyTap, $"stuck at turn {turn}");
            if (buttons.OfType<CloseButton>().FirstOrDefault() is { } close)
                _game.Tap(close);
        }
    }

    [Fact]
    public void GiftsAreGivenAndTimeStops()
    {
        // Both times lie in the future and differ from each other, so the reset below can be told
        // apart from a plain clearing, and a mix-up of the two would show.
        var (bonus, spin) = (Clock.Now.AddHours(11), Clock.Now.AddHours(6));
        _game.With(level: 40).With(profile =>
        {
            profile.Wallet.DailyRewardLastReceived = bonus.Ticks;
            profile.Wallet.WheelOfFortuneRewardLastReceived = spin.Ticks;
        }).StartHome();
        _game.PressDev("Wallet", "+30 stars", "Bombs", "Bombs", "Reset daily rewards");
        _game.WaitFor<DailyBonusMenuUiPage>();
        Assert.Equal(30, Saved.StarsCount);
        Assert.Equal([false, true, false], new[] { Saved.Rocket, Saved.Bomb, Saved.Rainbow }.Select(b => b.UnlimitedRocket.IsUnlimitedOn));
        var bombsLeft = new DateTime(Saved.Bomb.UnlimitedRocket.TimerTerminationTimeInTicks) - Clock.Now;
        // After two presses on Bombs the timer must hold 40 minutes in all, less the little game
        // time that the presses themselves take; half a minute is allowed for that.
        Assert.InRange(bombsLeft.TotalMinutes, 39.5, 40);
        // The reset moves each time back by 30 hours and doesn't clear it: the bonus goes from 11
        // hours ahead to 19 hours ago, the spin from 6 hours ahead to 24 hours ago.
        Assert.Equal(
            (bonus.AddHours(-30).Ticks, spin.AddHours(-30).Ticks, 1),
            (_game.Wallet.DailyRewardLastReceived, _game.Wallet.WheelOfFortuneRewardLastReceived, _game.Wallet.DailyRewardDay));
        Assert.True(_game.Find<CanvasManager>().Node.Find<TextField>()!.IsActiveInTree);

        _game.PressDev("System", "Pause game");
        // The delay is started during the pause and is shorter than the run that follows, so it
        // would be over if game time still moved. The same delay has to finish once the game
        // continues.
        var (frozenAt, delay) = (Clock.Elapsed, Clock.Delay(0.5f));
        _game.Run(1);
        Assert.Equal((frozenAt, false), (Clock.Elapsed, delay.IsCompleted));
        _game.PressDev("System", "Continue game");
        _game.Host.Await(delay);
    }

    [Fact]
    public void SkippingTheTutorialHoldsBackTheFirstQuest()
    {
        using var game = new GameDriver().WithDevPanel().Boot();
        game.PressDev("Profile", "Skip tutorial");
        game.Tap("Dev");
        game.EnterHome().Run(5);
        Assert.True(ManagersSingleton.Managers!.GameManager.IsIdleMode());
    }

    [Fact]
    public void StreaksAndPillowsAreRaised()
    {
        _game.With(level: 70).WithLocalEvents().On(DayOfWeek.Saturday, 16).StartHome();
        _game.PressDev("Events", "Butler +1", "Butler +1", "Butler +1", "MegaRainbow full", "MegaRainbow +1");
        Assert.Equal((3, 9), (Saved.ButlerData.CurrentButlerLevel, Saved.MegaRainbowData.ProgressStep));
        // The Butler's level ends at 3, so a fourth press goes round to 0 and not on to 4.
        _game.PressDev("Events", "Butler +1");
        Assert.Equal(0, Saved.ButlerData.CurrentButlerLevel);

        _game.Wallet.PillowCarnivalData.State = PillowCarnivalState.Started;
        _game.Write(Actions.Events.AmountField, "7").PressDev("Events", "Add pillows");
        // The added pillows may reach the stored wallet some frames after the press, so the test
        // waits for them instead of checking at once.
        _game.RunUntil(() => Saved.PillowCarnivalData.redTileCount == 7);
        _game.PressDev("Events", "Reset PillowCarnival");
        Assert.Equal(0, Saved.PillowCarnivalData.redTileCount);
    }

    [Fact]
    public void BakeOffCanBeWonWithNoRivalAndCountsBombsOnce()
    {
        _game.With(level: 70).WithLocalEvents(LocalEventId.BakeOff).On(DayOfWeek.Wednesday, 16).StartHome().Close<BakeOffUI>();
        _game.OpenDevTab("Events").Write(Actions.Events.AmountField, "9").PressDev("Events", "Add bombs");
        // The 25 ends at step 11, and so does the x typed further down: a number too large is
        // brought down, and text that is no number is no failure.
        Actions.Events.StepField.Text = "25";
        _game.PressDev("Events", "Win this step");

        // One bomb beats a rival with none, and the nine that waited come on top.
        Assert.Equal((11, BakeOffState.Claimable, 10), (Saved.BakeOffData.step, Saved.BakeOffData.State, Saved.BakeOffData.bombCount));
        // The waiting bombs have moved into the total. Left here as well, the nine could be
        // counted a second time.
        Assert.Equal(0, Saved.BakeOffData.currentLvlBombCount);
        _game.Tap(_game.Find<BakeOffButtonInMapUI>());
        _game.WaitFor<BakeOffWinningUI>();

        _game.PressDev("Events", "Reset round");
        // Resetting the round empties the bombs but keeps the step; only resetting the whole
        // bake-off, below, takes the step back to 0.
        Assert.Equal((11, 0), (Saved.BakeOffData.step, Saved.BakeOffData.bombCount));
        _game.PressDev("Events", "Reset BakeOff");
        Assert.Equal(0, Saved.BakeOffData.step);
        Actions.Events.StepField.Text = "x";
        _game.PressDev("Events", "Win this step");
        Assert.Equal(11, Saved.BakeOffData.step);

        // A reset lets the week begin its race again.
        _game.PressDev("Events", "Reset BakeOff");
        _game.PressDev("Profile", "Reload scene");
        _game.RunUntil(() => Saved.BakeOffData.State == BakeOffState.Activated);
    }

    [Fact]
    public void OffersAreSteppedAndBroughtBack()
    {
        var end = Clock.UtcNow.AddHours(1);
        _game.With(profile =>
        {
            var offers = profile.Wallet.ShopOffersData;
            offers.purchasedOffers = ["ShopOfferOne", "ShopOfferTwo", "ShopOfferLose", "ShopOfferLose3"];
            offers.offersData = [new() { offerName = "ShopOfferEndlessOffer", step = 21, endDate = end.Ticks }];
            offers.offerSequenceData = [new() { offerName = "ShopOfferEndlessOffer" }];
        }).StartHome();
        // Two presses on Pass step take the offer from 21 to 22 and not to 23, so the second one
        // changes nothing.
        _game.PressDev("Offers", "Pass step", "Pass step", "Bring forward", "Offer one", "Lose offer");
        Assert.Equal(22, Saved.ShopOffersData.offersData[0].step);
        Assert.Equal(("22", "01/02/2027 13:01:00"), (Actions.Offers.StepText.Text, Actions.Offers.NextActivationText.Text));
        Assert.Equal("This needs a level", _game.LastToast);
        // An offer is brought back by taking its name off the purchased list. Offer one has done
        // so, while Lose offer, pressed in the home, only showed the toast and left its name
        // there.
        Assert.Equal(["ShopOfferTwo", "ShopOfferLose", "ShopOfferLose3"], Saved.ShopOffersData.purchasedOffers);
        _game.PressDev("Offers", "Offer two", "Endless offer");
        Assert.Equal((0, 0), (Saved.ShopOffersData.offersData.Count, Saved.ShopOffersData.offerSequenceData.Count));

        // In the level scene the same kind of button does its work, and takes off its own name
        // alone; ShopOfferTwo went with the press before the restart.
        _game.Restart(scene: SceneNames.Level).PressDev("Offers", "Lose offer 3");
        Assert.Equal(["ShopOfferLose"], Saved.ShopOffersData.purchasedOffers);
    }

    [Fact]
    public void ThePiggyBankIsHiddenAndEmptied()
    {
        var bank = _game.With(level: 30).StartHome().Find<PiggyBankManager>();
        var icon = UiPageManager.Instance.Get<HomeUiPage>()!.PiggyBankButton;
        // Whether the home shows the icon at first is not fixed here, so the test only asks that
        // the button reverses it.
        var wasShown = icon.Active;
        bank.SetPiggyCoins(900);
        _game.PressDev("Piggy bank", "Toggle icon");
        Assert.Equal(!wasShown, icon.Active);
        _game.PressDev("Piggy bank", "Reset bank");
        Assert.Equal(0, bank.State.coins);
    }

    [Theory]
    [InlineData("Rockets", 0)]
    [InlineData("Rainbows", 2)]
    public void ABoosterButtonStartsOnlyItsOwnTimer(string button, int index)
    {
        _game.With(level: 40).StartHome().PressDev("Wallet", button);
        var running = new[] { Saved.Rocket, Saved.Bomb, Saved.Rainbow }.Select(booster => booster.UnlimitedRocket.IsUnlimitedOn);
        // The order is rocket, bomb, rainbow. The middle one stays false in both cases, as the
        // bomb's button is pressed in GiftsAreGivenAndTimeStops.
        Assert.Equal([index == 0, false, index == 2], running);
    }

    [Fact]
    public void GoingToAPackBuildsTheStoryUpToIt()
    {
        _game.With(level: 5).Boot().EnterHome().PressDev("Profile", "Level and pack picker");
        // The picker holds two text fields: the first takes the level and the second, used here,
        // the pack.
        _game.Write(_game.Find<CanvasManager>().Node.FindAll<TextField>()[1], "10").PressDev("Profile", "Go to pack");
        _game.Run(5);
        Assert.Equal(10, _game.Profile.Story.CurrentPack);
    }

    /// <summary>
    /// A press moves the deposit by 150 within bounds. With an empty bank 300 becomes 450; with
    /// 3000 coins in it 250 would become 400 but is held to 300, so the upper bound depends on the
    /// coins; and 200 less 150 would be 50 but is raised to 150.
    /// </summary>
    [Theory]
    [InlineData(0, 300, "+150", 450)]
    [InlineData(3000, 250, "+150", 300)]
    [InlineData(0, 200, "−150", 150)]
    public void ThePiggyBanksDepositStaysWithinItsBounds(int coins, int deposit, string button, int expected)
    {
        var bank = _game.StartHome().Find<PiggyBankManager>();
        bank.SetPiggyCoins(coins);
        bank.Config = bank.Config with { PerWinBaseCoins = deposit };
        _game.PressDev("Piggy bank", button);
        Assert.Equal((expected, $"{expected}"), (bank.Config.PerWinBaseCoins, Actions.PiggyBank.PerWinCoin.Text));
    }

    [Theory]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Level)]
    public void NoButtonFailsInAnyScene(string scene)
    {
        _game.With(level: 70).WithLocalEvents().On(DayOfWeek.Tuesday, 9).Restart(scene: scene);
        // AsEnumerable picks the Reverse that yields a new sequence, so the tabs themselves keep
        // their order. Inactive buttons are included to reach those on tabs that are not open.
        foreach (var tab in _game.Find<HandleDevTools>().Tabs.AsEnumerable().Reverse())
            tab.Panel.FindAll<TextButton>(includeInactive: true).ForEach(Press);

        void Press(Button button)
        {
            // Click calls the button directly, where a tap would need it to be on screen. The test
            // asserts nothing itself: a press, or the short run after it, fails it by throwing.
            button.Click();
            _game.Run(0.2f);
        }
    }
}
