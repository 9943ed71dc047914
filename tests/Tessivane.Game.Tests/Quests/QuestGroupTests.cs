/*
 * Checks how the story passes from one quest group to the next when the next one is broken, has to
 * be downloaded, or is reached through StoryBuildUp. FirstGroup sets up packs 1 and 2 with one
 * quest to play and names packs 3 and 4 as the second group; TwoGroups adds that second group as
 * local content. After finishing a pack, tests compare CurrentPack, the number of the last
 * finished pack, and the wallet's group.
 */
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Quests;

public sealed class QuestGroupTests
{
    private const string SecondScript = "story/QuestsGroup1/second.story";
    private const string SecondGroup = $$"""{ "groupNumber": 1, "firstPackNumber": 3, "scripts": ["{{SecondScript}}"] }""";
    private const string SecondPack = "pack\nquest stars 1: ب\nrepair courtyard/rubble";

    [Fact]
    public void A_group_that_failed_to_load_is_tried_again_from_the_quest_menu()
    {
        // A lone brace is not valid JSON, so the second group cannot be read when the first one
        // ends.
        using var game = TwoGroups().WithContent("story/QuestsGroup1.json", "{").StartHome();
        game.StartQuest().FinishQuest();
        // RemoveAll counts the load errors and takes them off the host's list in one go; exactly
        // one is expected.
        Assert.Equal(1, game.Host.Errors.RemoveAll(error => error.Message.Contains("Could not load QuestsGroup1")));

        // The content is mended while the game runs, and the tap on the quest menu is what sets
        // off the second attempt.
        game.WithContent("story/QuestsGroup1.json", SecondGroup).Tap(game.Find<HomeUiPage>().QuestMenuButton);
        game.RunUntil(() => game.IsAtHub);
        game.StartQuest().FinishQuest();

        Assert.Equal((3, 1), (game.Story.CurrentPack, game.Wallet.CurrentGroup));
        game.Tap(game.Find<HomeUiPage>().QuestMenuButton);
        // Pack 3 is the last one enabled, so the button now leads to the completion page.
        game.WaitFor<CompletionPacksMenuUiPage>();
    }

    [Fact]
    public void The_next_group_is_downloaded_when_the_line_allows_and_then_played()
    {
        using var content = new ServerContent(
            ("server/records/config.json", """{ "story": { "group": 1, "pack": 3, "level": 450 } }"""),
            ("story/QuestsGroup1.json", SecondGroup),
            (SecondScript, SecondPack));
        using var server = new TestServer(contentFolder: content.Folder);
        server.Drop("second.story");
        // FirstGroup leaves the second group out of the local content, so it has to come from the
        // server, where second.story is dropped until Intercept is cleared.
        using var game = FirstGroup().WithContent("story/settings.json", """{ "downloadFromPack": 0 }""").On(server);
        game.StartHome().SignIn().StartQuest().FinishQuest();
        game.TapQuestButton();
        game.WaitFor<DownloadAssetMenuUiPage>();

        server.Intercept = null;
        game.RunUntil(() => game.Quests.Groups.QuestsDB is not null && game.IsAtHub);
        game.Host.Errors.Clear();
        game.StartQuest().FinishQuest();

        // Both quests cost one star each: 2 - 1 - 1 = 0.
        Assert.Equal((3, 0), (game.Story.CurrentPack, game.Wallet.StarsCount));
    }

    /// <summary>
    /// After pack 2 the next is 3, which already belongs to group 1, and its rubble is still there.
    /// After pack 3 nothing is left broken, hence null.
    /// </summary>
    [Theory]
    [InlineData(2, "courtyard/rubble")]
    [InlineData(3, null)]
    public void The_build_up_lands_in_the_group_of_the_next_pack(int packs, string? stillBroken)
    {
        using var game = TwoGroups().StartHome();

        var buildUp = StoryBuildUp.PickSceneUntilSelectedPack(packs, fromProfile: true);
        game.RunUntil(() => buildUp.IsDone);
        Assert.Equal((packs, 1), (game.Story.CurrentPack, game.Wallet.CurrentGroup));
        game.Restart();

        Assert.Equal((packs, 1), (game.Story.CurrentPack, game.Wallet.CurrentGroup));
        // An item that still has art is unrepaired. SingleOrDefault would throw if both were.
        Assert.Equal(stillBroken, new[] { "courtyard/leaves", "courtyard/rubble" }
            .SingleOrDefault(item => game.Item(item).Art is not null));
    }

    private static GameDriver TwoGroups() => FirstGroup()
        .WithContent("story/settings.json", "{}").WithContent("story/QuestsGroup1.json", SecondGroup).WithContent(SecondScript, SecondPack);

    private static GameDriver FirstGroup() => new GameDriver().With(stars: 2)
        .WithStory("pack\nquest stars 1: الف\nrepair leaves")
        .WithContent("story/StoryGameConfig.json", """{ "endPackNumberInGroups": [{ "start": 1, "end": 2 }, { "start": 3, "end": 4 }] }""")
        .With(profile => (profile.Wallet.EnabledGroup, profile.Wallet.EnabledPack) = (1, 3));
}
