/*
 * Puts a garden, tree or fountain machine into a named state and checks how it answers to taps and
 * holds. `Switch` does the preparation for every test: it changes the state and moves the camera
 * so that the machine lies in the middle of the screen. The tests then touch that middle and read
 * the current clip or the water's picture.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Machines;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Machines;

public sealed class MachineTests
{
    private static StateManager Switch(GameDriver game, string address, string state)
    {
        // The hub page has to be there first, as the touches that follow are meant for the open
        // home.
        game.WaitFor<HomeUiPage>();
        var template = MachineTemplates.Load(address)!;
        template.SwitchState(template.GetStateByName(state)!);
        game.Managers().CameraMove.JumpToPos(new Vector3(template.Find<Sprite>()!.WorldPosition, 0));
        return template.InstantietedObject;
    }

    /// <summary>
    /// The first tap plays Start and the later ones go round a ring. The last clip of each row
    /// repeats the one after Start, which proves the wrap: the garden goes 3, 4, 5, 2 and back to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("Garden", "Start", "Grow 3-4", "Grow 4-5", "Grow 5-2", "Grow 2-3", "Grow 3-4")]
    [InlineData("Tree", "Start", "Tree 2-3", "Tree 3-4", "Tree 4-2", "Tree 2-3")]
    public void Taps_step_through_the_stages_and_a_hasty_one_is_ignored(string kind, params string[] clips)
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        var machine = Switch(game, $"{kind}Machine", $"{kind}LoopAnimationState");
        foreach (var clip in clips)
        {
            game.Host.Tap(Screen.Size / 2);
            // If this second tap counted, the clip read below would already be the next in the
            // row. The two seconds after it let the clip finish before the next pair.
            game.Host.Tap(Screen.Size / 2);
            Assert.Equal(clip, machine.Animator.Current()!.Name);
            game.Run(2);
        }
    }

    [Fact]
    public void A_garden_that_was_just_sown_ignores_taps()
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        var garden = Switch(game, "GardenMachine", "GardenImageState");
        game.Host.Tap(Screen.Size / 2);
        Assert.Null(garden.Animator.Current());
    }

    [Fact]
    public void Holding_the_water_reopens_the_basin_and_the_water_follows_the_design()
    {
        using var game = new GameDriver().WithRestoredHouse(design: 1).StartHome();
        var fountain = Switch(game, "FountainMachine", "FountainLoopAnimationState");
        Assert.Contains("water-2", fountain.FindAll<Sprite>().Single().Art);

        // The finger stays down for 0.8 seconds, which makes this a hold and not a tap.
        game.Host.Host.InputQueue.Press(Screen.Size / 2);
        game.Run(0.8f);
        game.Lift();
        var page = game.WaitFor<SelectableItemUiPage>();
        game.Tap(page.Items[2]);
        Assert.Contains("water-3", fountain.FindAll<Sprite>().Single().Art);
        // Choosing an item only previews it, so cancelling must bring back water-2, the picture of
        // the saved design 1.
        game.Tap(page.CancelButton);
        Assert.Contains("water-2", fountain.FindAll<Sprite>().Single().Art);
    }
}
