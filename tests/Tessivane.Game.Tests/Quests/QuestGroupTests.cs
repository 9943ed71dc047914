namespace Tessivane.Tests;

public sealed class QuestGroupTests
{
    private const string SecondGroup = """{ "groupNumber": 1, "firstPackNumber": 3, "scripts": ["story/second.story"] }""";

    [Fact]
    public void A_group_that_failed_to_load_is_tried_again_from_the_quest_menu()
    {
        using var game = TwoGroups().WithContent("story/QuestsGroup1.json", "{").StartHome();
        game.StartQuest().FinishQuest();
        Assert.Equal(1, game.Host.Errors.RemoveAll(error => error.Message.Contains("Could not load QuestsGroup1")));

        game.WithContent("story/QuestsGroup1.json", SecondGroup).Tap(game.Find<HomeUiPage>().QuestMenuButton);
        game.RunUntil(() => game.IsAtHub);
        game.StartQuest().FinishQuest();

        Assert.Equal((3, 1), (game.Story.CurrentPack, game.Wallet.CurrentGroup));
        game.Tap(game.Find<HomeUiPage>().QuestMenuButton);
        game.WaitFor<CompletionPacksMenuUiPage>();
    }

    [Theory]
    [InlineData(2, "courtyard/rubble")]
    [InlineData(3, null)]
    public void The_build_up_lands_in_the_group_of_the_next_pack(int packs, string? stillBroken)
    {
        using var game = TwoGroups().StartHome();

        var buildUp = StoryBuildUp.PickSceneUntilSelectedPack(packs, fromProfile: true);
        game.RunUntil(() => buildUp.IsDone);
        game.Restart();

        Assert.Equal((packs, 1), (game.Story.CurrentPack, game.Wallet.CurrentGroup));
        Assert.Equal(stillBroken, new[] { "courtyard/leaves", "courtyard/rubble" }
            .SingleOrDefault(item => game.Item(item).Art is not null));
    }

    private static GameDriver TwoGroups() => new GameDriver().With(stars: 2)
        .WithStory("pack\nquest stars 1: الف\nrepair leaves")
        .WithContent("story/settings.json", "{}")
        .WithContent("story/StoryGameConfig.json", """{ "endPackNumberInGroups": [{ "start": 1, "end": 2 }, { "start": 3, "end": 4 }] }""")
        .WithContent("story/QuestsGroup1.json", SecondGroup)
        .WithContent("story/second.story", "pack\nquest stars 1: ب\nrepair courtyard/rubble")
        .With(profile => (profile.Wallet.EnabledGroup, profile.Wallet.EnabledPack) = (1, 3));
}
