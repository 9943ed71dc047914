using System.Text.RegularExpressions;
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Game.App;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Quests.Model;
using Tessivane.Tools.Check.Story;
using Tessivane.Tools.Driving;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Tools.Gallery;

/// <summary>
/// Moments of the shipped story: each speech balloon as it shows (<c>Story-01-arrival-24</c> is the one on that line), the choice
/// of the gate's designs, and the pool just after its designs were chosen.
/// </summary>
internal sealed partial class StoryScreens : IScreenSet
{
    private static readonly ShippedStory Story = new(new ContentStore(ContentFolder.Locate()));

    public IEnumerable<GalleryScreen> Screens => [];

    public IEnumerable<GalleryScreen> OnRequest => Balloons().Append(Choice("gate")).Append(new GalleryScreen("Story-pool-chosen", host =>
    {
        var game = StartQuest(host, 1, 0);
        var designs = game.Find<SelectableItemUiPage>();
        game.AttendUntil(() => designs.IsOpen);
        game.AttendUntil(() => !designs.IsOpen);
        game.Run(2.5f);
    }));

    /// <summary>The moment when the choice of an item's designs opens.</summary>
    private static GalleryScreen Choice(string item) => new($"Story-{item}-choice", host =>
    {
        var (pack, quest, _) = Quests().First(found => found.Quest.Modules.Any(module =>
            module.ModuleType == ModuleTypes.Item && module.ModuleObjectAddress.EndsWith($"/{item}", StringComparison.Ordinal)));
        var designs = StartQuest(host, pack, quest).Find<SelectableItemUiPage>();
        host.RunUntil(() => designs.IsOpen, withinSeconds: 600);
        host.Run(0.6f);
    });

    private static IEnumerable<GalleryScreen> Balloons() =>
        from found in Quests()
        from module in found.Quest.Modules
        where module.ModuleType == ModuleTypes.BalloonDialogue
        let place = Place().Match(module.ModuleTitle)
        select new GalleryScreen($"Story-{place.Groups["file"].Value}-{place.Groups["line"].Value}", host =>
        {
            var game = StartQuest(host, found.Pack, found.Index);
            var balloon = ManagersSingleton.Managers!.ObjectsManager.FindElement<Character>(module.ModuleObjectID)!.Balloon;
            game.AttendUntil(() => balloon.IsRunning && balloon.Text == module.BalloonDialogue.Quote);
            game.Run(1);
        });

    /// <summary>Every quest, with its pack counted from 0 over the whole story and its place in the pack.</summary>
    private static IEnumerable<(int Pack, int Index, Quest Quest)> Quests() =>
        Story.Packs.Index().SelectMany(pack => pack.Item.QuestsList.Index().Select(quest => (pack.Index, quest.Index, quest.Item)));

    /// <summary>A game at home in that pack, with its group loaded, that has begun the quest.</summary>
    private static GameDriver StartQuest(HeadlessHost host, int pack, int quest)
    {
        var group = Story.Groups.Index().Last(each => each.Item.FirstPackNumber <= pack + 1).Index;
        var game = new GameDriver(host).With(level: 40, coins: 5000, stars: 40).PastFirstPack(pack)
            .With(profile => (profile.Wallet.EnabledGroup, profile.Wallet.CurrentGroup) = (Story.Groups.Count - 1, group)).StartHome();
        return game.StartQuest(quest);
    }

    [GeneratedRegex(@"(?<file>[^/]+)\.story: line (?<line>\d+)$")]
    private static partial Regex Place();
}
