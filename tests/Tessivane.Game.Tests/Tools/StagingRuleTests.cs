/*
 * Runs short story scripts through two staging rules, BalloonsStayInFrame and EveryoneHasRoom, and
 * checks the fault each reports, then drives a headless game to check the camera's view during a
 * quest. The two theories hand their rule to AssertRefuses, which puts the case's lines after a
 * fixed opening, parses them and compares the outcome. The camera test goes without that helper
 * and plays its own script through a GameDriver.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Game.App;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using Tessivane.Game.Quests.Script;
using Tessivane.Tools.Check.Story;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Tools;

public sealed class StagingRuleTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share a store; within a case the
    /// script reader and the rule use the same one.
    /// </summary>
    private readonly ContentStore _content = new(ContentFolder.Locate());

    [Theory]
    [InlineData("rahim appears at (20,26)\nrahim says: سلام", null)]
    [InlineData("rahim appears at (20,33)\nrahim says: سلام", "line 5: the balloon \"سلام\" leaves the camera's frame at the top")]
    [InlineData("rahim appears at (20,26)\nrahim walks to (40,26) straight\n& rahim says: سلام", null)]
    [InlineData("rahim appears at (28,26)\nrahim walks to (40,26) straight\n& rahim says: سلام", "line 6: the balloon \"سلام\" leaves the camera's frame at the right")]
    [InlineData("rahim appears at (20,26)\nrahim says at (8,30): سلام", "line 5: the balloon \"سلام\" leaves the camera's frame at the left")]
    [InlineData("rahim appears at (28,26)\nrahim walks to (40,26) straight\n& camera follows rahim\n& rahim says: سلام", null)]
    [InlineData("rahim appears at (20,26)\nrahim walks to (34,26) straight\nrahim says: سلام", "line 6: the balloon \"سلام\" leaves the camera's frame at the right")]
    [InlineData("rahim appears at (20,24)\ntimeline climb rahim\n& rahim says after 2.5: سلام", "line 6: the balloon \"سلام\" leaves the camera's frame at the top")]
    [InlineData("rahim appears at (20,24)\ntimeline climb rahim\n& rahim says: سلام", null)]
    [InlineData("rahim appears at (20,26)\nrahim says nowait: سلام\ncamera cut (40,30) zoom 7", "line 5: the balloon \"سلام\" leaves the camera's frame at the left")]
    [InlineData("rahim appears at (20,26)\nrahim says: سلام\ncamera cut (40,30) zoom 7", null)]
    [InlineData("rahim appears at (20,26)\nrahim says nowait: سلام\nrahim: خوبی؟\ncamera cut (40,30) zoom 7", "line 5: the balloon \"سلام\" leaves the camera's frame at the left")]
    [InlineData("rahim appears at (20,26)\nrahim says nowait: سلام\nwait 3\ncamera cut (40,30) zoom 7", null)]
    [InlineData("rahim appears at (20,26)\nrahim says nowait: سلام\nrahim says: خوبی؟\n& camera cut (40,30) zoom 7", "line 6: the balloon \"خوبی؟\" leaves")]
    public void A_balloon_must_stay_in_its_cameras_frame_for_as_long_as_it_shows(string lines, string? fault) =>
        AssertRefuses((content, packs) => BalloonsStayInFrame.Faults(content, packs.SelectMany(pack => pack.QuestsList)), lines, fault);

    [Theory]
    [InlineData("rahim appears at (28,26)\ntaraneh appears at (32,24)\ntaraneh walks to (24,24) straight", null)]
    [InlineData("rahim appears at (28,26)\ntaraneh appears at (32,26)\ntaraneh walks to (24,26) straight",
        "line 6: taraneh and rahim walk through each other")]
    [InlineData("rahim appears at (28,26)\ntaraneh appears at (28.5,26.4)", "line 5: taraneh and rahim walk through each other")]
    [InlineData("rahim appears at (19.7,30.3)", "line 4: rahim stands on courtyard/pool")]
    [InlineData("prop toolbox at (19.7,30.3)", "line 2: the prop home/props/toolbox stands on courtyard/pool")]
    [InlineData("prop toolbox at (28,26)\nrahim appears at (24,26)\nrahim walks to (32,26) straight",
        "line 6: rahim walks through the prop home/props/toolbox")]
    [InlineData("rahim appears at (12.2,27.3)", null)]
    [InlineData("rahim appears at (9.6,26.6)", "line 4: rahim stands on courtyard/daybed as home/courtyard/daybed-")]
    [InlineData("rahim appears at (4,26)\nrahim walks to (14,26) straight", "line 5: rahim walks through courtyard/daybed as home/courtyard/daybed-")]
    [InlineData("prop toolbox at (9.2,25.4)", "line 2: the prop home/props/toolbox stands on courtyard/daybed as home/courtyard/daybed-")]
    [InlineData("taraneh appears at (-7.6,38.4)", "line 4: taraneh stands on kitchen/crocks as home/kitchen/crocks-broken")]
    [InlineData("repair crocks\ntaraneh appears at (-7.6,38.4)", null)]
    public void Nobody_walks_through_anybody_nor_stands_on_a_pool_or_in_furniture(string lines, string? fault) =>
        AssertRefuses(EveryoneHasRoom.Faults, lines, fault);

    [Fact]
    public void A_narrow_window_shows_a_quests_whole_frame_and_more_above_and_below_it()
    {
        // The window is square, so the view's width and height must come out equal, which makes
        // the widths below easy to predict.
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(900, 900))).With(stars: 9)
            .WithStory("pack\nquest stars 1: الف\ncamera cut pool zoom 8\nwait 2").StartHome();
        var camera = ManagersSingleton.Managers!.Camera;
        // Outside a quest, Size is half the view's side; the same check at the end shows that
        // finishing the quest brings this back.
        Assert.Equal(camera.Size * 2, camera.View.Width, 3);

        game.StartQuest();
        game.Run(1);

        // The 8 is the zoom in the script's camera cut: the quest's frame is 16 high and 16 times
        // FrameAspect wide. The view fits that width, and its height then follows the window's
        // shape instead of staying at 16.
        Assert.Equal(8 * 2 * ModuleCameraHandler.FrameAspect, camera.View.Width, 3);
        Assert.Equal(camera.View.Width, camera.View.Height, 3);
        game.FinishQuest();
        Assert.Equal(camera.Size * 2, camera.View.Width, 3);
    }

    /// <param name="fault">The one fault, after the file's name; none when the lines pass.</param>
    private void AssertRefuses(Func<ContentStore, List<QuestPack>, List<string>> rule, string lines, string? fault)
    {
        // The fixed camera, at (20,30) with zoom 7, is what the balloon cases measure against.
        // Changing it, or the number of lines before the case's own, shifts the expected faults.
        var script = new StoryScript(_content).Read("a.story", $"pack\nquest stars 1: الف\ncamera cut (20,30) zoom 7\n{lines}");
        // A line the reader rejects must fail here, or a case expecting no fault could pass
        // without its staging being checked.
        Assert.Empty(script.Faults);

        var faults = rule(_content, script.Packs);

        // Single demands exactly one fault, so a second one fails the case. Only the start is
        // compared, which lets a case stop early, as "daybed-" does before the rest of the key.
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.StartsWith($"a.story: {fault}", Assert.Single(faults), StringComparison.Ordinal);
    }
}
