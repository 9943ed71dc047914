/*
 * Checks the life of the idle home: who is present, where they walk and speak, what they keep
 * clear of, and how idle mode stops and resumes. Most tests start a home through GameDriver, let
 * simulated time pass in steps or seconds, and compare the characters returned by Shown with the
 * doors, rooms and idle points of the managers. Profile and content changes are made before
 * StartHome, so that the home begins with them. One test watches how frames are built over the
 * still house, and the last checks the presence rule on an identity alone, without a game.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Progress;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Idle;

public sealed class IdleLifeTests
{
    /// <summary>
    /// Searches the scenes at each call. The order matters to callers: one takes the first entry,
    /// and others compare the whole list with names or earlier positions entry by entry.
    /// </summary>
    private static List<Character> Shown() => Scenes.FindAll<Character>();

    [Fact]
    public void The_idle_home_takes_one_picture_of_the_still_house_and_draws_only_what_moves_over_it_anew()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        game.WaitFor<HomeUiPage>();
        // Frames are built against a device that draws nothing, so the test can read how each was
        // put together.
        using var frames = new FrameBuilder(new NullGraphicsDevice());
        game.Host.Run(1);
        var seen = new List<(Backdrop, bool)>();
        for (var frame = 0; frame < 20 * Host.StepsPerSecond; frame++)
        {
            game.Host.Step();
            var drawn = frames.Build();
            seen.Add((drawn.Backdrop, drawn.IsRepeat));
        }

        // Sorting the distinct kinds makes the comparison independent of when they occurred. The
        // list also shows that no frame was a repeat, since the second value is false in all
        // three.
        Assert.Equal(
            [(Backdrop.None, false), (Backdrop.Take, false), (Backdrop.Show, false)],
            seen.Distinct().Order());
        // The picture of the house is taken once in 20 seconds, and within the first 30 frames
        // watched; taking it again would mean that something in the still part was thought to have
        // changed.
        Assert.Single(seen, kind => kind.Item1 == Backdrop.Take);
        Assert.True(seen.FindIndex(kind => kind.Item1 == Backdrop.Take) < 30);
    }

    [Fact]
    public void For_ten_minutes_everyone_strolls_without_a_jump_speaks_and_passes_only_open_doors()
    {
        using var game = new GameDriver().WithRestoredHouse().StartHome();
        var (cast, doors, house) = (Shown(), game.Managers().DoorsManager.AllDoors, RoomsAsset.Load());
        var (speakers, rooms) = (new HashSet<Character>(), new HashSet<Room?>());
        // 600 simulated seconds, checked step by step, because a jump or a closed door passed
        // between two samples would go unseen.
        for (var frame = 0; frame < 600 * Host.StepsPerSecond; frame++)
        {
            // The positions are copied before the step, so that each can be compared with where
            // the same character stands after it.
            var before = cast.ConvertAll(who => who.Position);
            game.Host.Step();
            foreach (var (who, from) in cast.Zip(before))
            {
                // Nobody may go further in one step than speed times the step's time; the extra
                // one per cent allows for rounding.
                Assert.InRange(Vector2.Distance(from, who.Position), 0, who.Identity.Speed * Clock.Delta * 1.01f);
                Assert.DoesNotContain(doors, door => !door.IsOpening && Vector2.Distance(door.DoorPosition, who.Position) < 0.3f);
                // The two checks above run in every frame. Only the record of who speaks and where
                // is thinned out to every 60th.
                if (!who.Balloon.IsRunning || frame % 60 != 0)
                    continue;
                speakers.Add(who);
                // RoomAt may give null for a place in no room, and the set would count that as one
                // more entry.
                rooms.Add(house.RoomAt(who.Position));
            }
        }

        // Four different characters spoke, and the places where they were found speaking gave five
        // different room entries.
        Assert.Equal((4, 5), (speakers.Count, rooms.Count));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(34)]
    public void Strollers_pass_round_one_another_and_the_cat_instead_of_through(int pack)
    {
        using var game = new GameDriver().WithRestoredHouse().With(profile => profile.Story.CurrentPack = pack).StartHome();
        game.Run(1);
        // Characters that are not active are left out, since their positions would distort the
        // distances.
        var cast = Shown().Where(who => who.Active).ToList();
        // Starting from the largest float lets the first pair measured replace it; the text
        // remembers which pair came closest, and when, for the failure message.
        var (nearest, pair) = (float.MaxValue, "");
        for (var frame = 0; frame < 300 * Host.StepsPerSecond; frame++)
        {
            game.Host.Step();
            // Skipping the first i + 1 entries gives each pair once and nobody paired with
            // themselves: three characters make three pairs.
            foreach (var (first, second) in cast.SelectMany((who, i) => cast.Skip(i + 1).Select(other => (who, other))))
            {
                var apart = Vector2.Distance(first.Position, second.Position);
                if (apart < nearest)
                    (nearest, pair) = (apart, $"{first.Name} and {second.Name} at {frame / Host.StepsPerSecond} s");
            }
        }

        // With fewer than three characters the distance check would prove little.
        Assert.True(cast.Count >= 3);
        // The nearest approach in five minutes may fall short of Character.Berth by at most 5%.
        Assert.True(nearest >= Character.Berth * 0.95f, $"{pair} came {nearest:0.00} apart");
    }

    [Fact]
    public void While_the_rooms_are_locked_nobody_leaves_the_courtyard_and_the_builder_has_not_come()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        // The builder's absence is checked by the exact list, in order, of those who are there.
        Assert.Equal(["taraneh", "rahim", "pashmak"], Shown().Select(who => who.Name));
        for (var second = 0; second < 120; second++)
        {
            game.Run(1);
            // Sampled once a second for two minutes. A character outside every room gives null,
            // which is not 1 and so fails too.
            Assert.All(Shown(), who => Assert.Equal(1, RoomsAsset.Load().RoomAt(who.Position)?.ID));
        }
    }

    [Fact]
    public void A_room_opened_in_the_middle_of_a_pack_is_strolled_into_from_the_next_pack()
    {
        const int Hall = 2, Rahim = 2;
        using var game = new GameDriver().PastFirstPack(9).StartHome();
        var (selector, points) = (game.Managers().IdleSelector, game.Managers().IdleManager.Points);
        // Counts how many of 100 selections for this character fall in the hall.
        int Visits()
        {
            // The reservations are cleared first, so that points held by walkers or by an earlier
            // count cannot hide the hall's.
            points.ForEach(point => point.IsReserved = false);
            return Enumerable.Range(0, 100).Count(_ => selector.SelectPoint(Rahim, -1)?.RoomID == Hall);
        }

        Assert.Equal(0, Visits());
        // Ending this quest unlocks the room at once, as the next line confirms, yet the count
        // stays at zero until the pack number goes up.
        game.Story.StartedQuestsInThisPack.Add(new QuestInfo { QuestIndex = 0, QuestType = QuestType.Ended });
        Assert.True(game.Managers().RoomsManager.IsRoomUnlocked(Hall));
        Assert.Equal(0, Visits());
        game.Story.CurrentPack++;
        // The exact number is left open; at least one visit shows that the hall has become a
        // choice.
        Assert.InRange(Visits(), 1, 100);
    }

    [Fact]
    public void Leaving_idle_mode_stops_everyone_behind_the_black_screen_and_coming_back_starts_them_again()
    {
        using var game = new GameDriver().WithRestoredHouse().StartHome();
        var (director, idle) = (game.Managers().GameManager, game.Managers().IdleManager);
        game.Run(1);
        director.ChangeGameMode(StoryBoardManager.Modes.Visiting);
        // After 0.7 s the black screen is open and the idle life still runs behind it; by 0.9 s it
        // must have stopped. Stopping sooner would let the player see everyone freeze.
        game.Run(0.7f);
        Assert.True(idle.IsRunning && game.Find<BlackScreenUiPage>().IsOpen);
        game.Run(0.2f);
        var places = Shown().ConvertAll(who => who.Position);
        game.Run(20);
        // Twenty seconds later nobody has moved, and no point is still reserved by a walk that was
        // broken off.
        Assert.Equal(places, Shown().Select(who => who.Position));
        Assert.DoesNotContain(idle.Points, point => point.IsReserved);

        director.ChangeGameMode(StoryBoardManager.Modes.Idle);
        game.Run(1);
        Assert.All(Shown(), who => Assert.True(who.Get<ModuleIdleWalkHandler>()!.AmIRunning));
    }

    [Fact]
    public void A_character_with_nowhere_to_go_stands_and_tries_again()
    {
        using var game = new GameDriver().PastFirstPack();
        var own = Stores.Content.Load<IdleAsset>(IdleAsset.Address).PrivatePoints;
        // The private points are overwritten in the loaded asset itself, which has to happen
        // before StartHome begins the home with them.
        for (var i = 0; i < own.Length; i++)
            own[i] = own[i] with { PointID = 9999 };
        var points = game.StartHome().Managers().IdleManager.Points;
        var walker = Shown()[0].Get<ModuleIdleWalkHandler>()!;
        for (var second = 0; second < 60; second++)
        {
            game.Run(1);
            // Every point is reserved again after each second, because a walker that arrives or
            // gives up may have freed one.
            points.ForEach(point => point.IsReserved = true);
        }

        // The walker must be standing in its idle clip with its node still active, so that it can
        // try again.
        Assert.Equal((true, false, "idle"), (walker.Node.Active, walker.AmIRunning, Shown()[0].Puppet.CurrentClip));
        points.ForEach(point => point.IsReserved = false);
        // Nothing starts the walker from here: freeing the points must be enough for it to set off
        // within ten seconds.
        game.RunUntil(() => walker.AmIRunning, 10);
    }

    [Fact]
    public void A_character_holding_a_repair_pose_is_shown_but_not_sent_walking()
    {
        // The pose carries ID 3, the same as the character looked up below, and is put in the
        // profile before the home starts.
        var pose = new RepairingAction
        {
            ID = 3,
            AnimationName = "hammer",
            Rotaion = Quaternion.Identity,
            state = RepairingAction.ObjectState.Character,
        };
        using var game = new GameDriver().WithRestoredHouse()
            .With(profile => profile.Story.Fixable.FixableItem.RepairMans.Add(pose)).StartHome();
        var builder = Shown().Single(who => who.ID == 3);
        var place = builder.Position;
        game.Run(20);
        Assert.Equal(place, builder.Position);
    }

    [Fact]
    public void A_character_is_present_in_its_spells_and_after_its_pack()
    {
        // The spell (2, 4) covers packs 2 and 3, so its end is not included. UnlockAtThisPack 6
        // counts only from the pack after it, which gives 7 and 8 and leaves 4, 5 and 6 absent.
        var guest = new CharacterIdentity { CharacterID = 9, Name = "", UnlockAtThisPack = 6, UnlockedPacks = [new(2, 4)] };
        Assert.Equal([2, 3, 7, 8], Enumerable.Range(0, 9).Where(guest.IsPresentIn));
    }
}
