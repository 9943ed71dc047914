/*
 * Plays quest modules on the items of a home scene and checks three things: the picture on screen,
 * the saved record and the number of times the module ended. A test sets up the profile and, where
 * needed, replaces an item's states before `StartHome`, then calls `RunModule`. That call returns
 * a function which tells how many ends have been heard so far, so it can be asked again after more
 * time has run. Tests of persistence call `SaveStoryMode` before `Restart`, then read the item
 * afresh from the reopened home.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Progress;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Items;

public sealed class ItemModuleTests
{
    private const string Pool = "courtyard/pool";

    [Fact]
    public void An_upgrade_ends_its_module_once_when_it_has_landed_and_the_home_next_opens_in_its_room()
    {
        // The new picture is in place by half a second while the module is still running. The end
        // is counted only by 2.5 seconds, when the look rests at its zero position, so an end that
        // came with the picture swap would fail the first check.
        using var game = new GameDriver().PastFirstPack().StartHome();
        var ends = game.RunModule("hall/clock");
        game.Run(0.5f);
        Assert.Equal((0, "home/hall/clock-1"), (ends(), game.Item("hall/clock").Art));
        game.Run(2);
        Assert.Equal((1, Vector2.Zero), (ends(), game.Item("hall/clock").Look!.Position));

        ProfileHelper.SaveStoryMode();
        game.Restart();
        Assert.Equal("home/hall/clock-1", game.Item("hall/clock").Art);
        Assert.Equal(game.Managers().RoomsManager.GetRoomById(2)!.CameraPos.AsVector2(), game.Managers().Camera.Position);
    }

    [Fact]
    public void A_door_is_dusty_until_the_walls_of_its_room_are_repaired()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        // Door 904 is the control: repairing the hall's walls must clean 901 and leave the other
        // as dusty as before, also after a restart.
        Assert.Equal((true, true), (IsDusty(901), IsDusty(904)));
        game.Item("hall/walls").Handler.PreviewObject(0);
        game.Run(1);
        Assert.Equal((false, true), (IsDusty(901), IsDusty(904)));

        ProfileHelper.SaveStoryMode();
        game.Restart();
        Assert.Equal((false, true), (IsDusty(901), IsDusty(904)));

        // The door is looked up at each call, so the same check works on the doors of the home
        // opened by `Restart`.
        bool IsDusty(int door) => game.Managers().ObjectsManager.FindElement<Door>(door)!.Node.Grey > 0;
    }

    [Fact]
    public void Rubbish_is_cleared_for_good()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        // The count is read straight after the call with no `Run` between, so the clearing has to
        // be over by the time `RunModule` returns.
        Assert.Equal(1, game.RunModule("courtyard/rubble")());
        ProfileHelper.SaveStoryMode();
        Assert.Empty(game.Restart().Item("courtyard/rubble").FindAll<Sprite>());
    }

    /// <summary>
    /// Designs count from zero and pictures from one, so design 2 is pool-3. Design 2 survives
    /// without the additional datas, but design 3 exists only with them; without them the item
    /// falls back to design 0 and pool-1.
    /// </summary>
    [Theory]
    [InlineData(3, true, "home/courtyard/pool-4", 3)]
    [InlineData(3, false, "home/courtyard/pool-1", 0)]
    [InlineData(2, false, "home/courtyard/pool-3", 2)]
    public void An_upgrade_keeps_the_chosen_design_if_the_new_state_has_it(int design, bool hasFurther, string art, int kept)
    {
        // State 1 is a copy of state 0 turned into an upgrade that offers no choice, so the design
        // can only come from the one saved with the house.
        using var game = new GameDriver().WithRestoredHouse(design).WithStates(Pool, first =>
            [first, first with { Selectable = false, Upgrade = true, AdditionalItemDatas = hasFurther ? first.AdditionalItemDatas : [] }]);
        game.StartHome().RunModule(Pool, state: 1);
        var saved = game.Item(Pool).Handler.Saved!;
        Assert.Equal((art, 1, kept), (game.Item(Pool).Art, saved.StateIndex, saved.DesignModeIndex));
    }

    [Fact]
    public void An_invalid_state_ends_the_module_and_changes_nothing()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        // The pool has no state 7. The module must still report its end, and the record stays null
        // because nothing may be saved for a state that does not exist.
        Assert.Equal(1, game.RunModule(Pool, state: 7)());
        Assert.Equal(("home/courtyard/pool-broken", null), (game.Item(Pool).Art, game.Item(Pool).Handler.Saved));
    }

    [Fact]
    public void A_kept_look_stays_until_the_module_ends()
    {
        using var game = new GameDriver().PastFirstPack().WithStates("hall/clock", first => [first with { KeepPrevObjectVisible = true }]);
        game.StartHome().RunModule("hall/clock");
        // The order counts here: the broken look comes first and the new one after it. One second
        // later only the new one may be left.
        Assert.Equal(["home/hall/clock-broken", "home/hall/clock-1"], Pictures());
        game.Run(1);
        Assert.Equal(["home/hall/clock-1"], Pictures());

        IEnumerable<string?> Pictures() => game.Item("hall/clock").FindAll<Sprite>().Select(sprite => sprite.Art);
    }

    [Fact]
    public void A_restored_repair_completes_into_its_own_state_even_after_the_item_was_held()
    {
        // Borrows the first extra item found in the real content, since the timed state built
        // below needs one to show while the repair is pending.
        var prop = RoomsAsset.From(new ContentStore(ContentFolder.Locate())).Items.Select(item => item.States[0].ExtraItemAppear)
            .First(p => p != null);
        using var game = new GameDriver().WithRestoredHouse().WithStates(Pool, first =>
        [
            first,
            new() { Upgrade = true, Timer = true, ExtraItemAppear = prop,
                MainItemDatas = [new() { PrefabAddress = "home/courtyard/pool-5" }] },
        ]);
        // The profile is made to look as if the home was left in the middle of a repair, so it
        // must be filled before `StartHome` reads it. The end lies nine hours ahead, which keeps
        // the timer from running out by itself, and the paused quest's module carries state 1 as
        // the one under repair.
        game.With(profile =>
        {
            var repair =
                new FixableItem { IsOn = true, RepairedItemID = 104, TimerTerminationTimeInTicks = Clock.UtcNow.AddHours(9).Ticks };
            profile.Story.Fixable = new Fixable { IsTimerQuestActive = true, FixableItem = repair };
            profile.Story.PausedQuest = new RunningQuest { CurrentModule = new Module { Item = { CurrentStateIndex = 1 } } };
        }).StartHome();
        Assert.Equal([game.Item(Pool)], Scenes.FindAll<RoomItem>().Where(item => item.ShowsExtraItem));
        // Holding the pool and confirming passes through the design choice while the repair is
        // pending; the repair must still end in state 1 and not in the state the item shows
        // meanwhile.
        game.Tap(game.Hold(Pool).ConfirmButton);

        // Raises the timer's completion by hand in place of waiting out the nine hours.
        game.Managers().ItemTimerManager.OnTimerComplete!();
        var pool = game.Item(Pool);
        Assert.Equal(("home/courtyard/pool-5", 1, false), (pool.Art, pool.Handler.Saved!.StateIndex, pool.ShowsExtraItem));
    }

    [Fact]
    public void A_design_with_an_animation_of_its_own_shows_when_that_has_played()
    {
        // Swaps the simple tween for a skeleton clip. The look must stay hidden at 0.8 seconds and
        // be visible at 1.2, with the module's end coming in the same span.
        using var game = new GameDriver().PastFirstPack().WithStates("hall/clock", first =>
        [
            first with
            {
                UseSimpleTweenAnimation = false,
                NotKeepSkeleton = true,
                MainItemDatas = [first.MainItemDatas[0] with { SkeletonAddress = "pashmak-front", SkeletonAnimationName = "jump" }],
            },
        ]);
        var ends = game.StartHome().RunModule("hall/clock");
        game.Run(0.8f);
        Assert.Equal((0, false), (ends(), game.Item("hall/clock").Look!.Visible));
        game.Run(0.4f);
        Assert.Equal((1, true), (ends(), game.Item("hall/clock").Look!.Visible));
    }

    [Fact]
    public void A_bad_saved_record_is_reported_and_the_rest_of_the_house_still_loads()
    {
        // Both bad records go in front of the good ones, so a load that gave up at the first bad
        // record would leave the clock broken. Only the impossible state of item 104 is reported;
        // the unknown id 999 adds no error.
        using var game = new GameDriver().WithRestoredHouse().With(profile => profile.Story.RoomsItemsProgressList[0].ItemsDataList
            .InsertRange(0, [new() { ItemID = 999 }, new() { ItemID = 104, StateIndex = 9 }])).StartHome();
        Assert.Contains("Saved Item Data is invalid >> id: 104", Assert.Single(game.Host.Errors).ToString());
        game.Host.Errors.Clear();
        Assert.Equal("home/hall/clock-1", game.Item("hall/clock").Art);

        var saved = game.Find<StoryProfileManager>();
        Assert.Equal((false, 0.5f), (saved.IsSceneReadyToLoad(out var progress), progress));
        game.Run(3.1f);
        // Tuple parts are evaluated from left to right, so `progress` holds what the call beside
        // it has just written.
        Assert.Equal((true, 0.93f), (saved.IsSceneReadyToLoad(out progress), progress));
    }
}
