using System.Text.RegularExpressions;
using Tessivane.Tools.Check;
using Tessivane.Tools.Driving;
using static Tessivane.Module;

namespace Tessivane.Tools.Gallery;

/// <summary>Each speech balloon of the shipped story, at its height: <c>Story-01-arrival-24</c> is the one on that line.</summary>
internal sealed partial class StoryScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens => [];

    public IEnumerable<GalleryScreen> OnRequest => Balloons().Append(Choice("gate")).Append(new GalleryScreen("Story-pool-chosen", host =>
    {
        var game = new GameDriver(host).With(level: 40, stars: 40).PastFirstPack().StartHome();
        game.StartQuest();
        var designs = game.Find<SelectableItemUiPage>();
        game.AttendUntil(() => designs.IsOpen);
        game.AttendUntil(() => !designs.IsOpen);
        game.Run(2.5f);
    }));

    /// <summary>The moment when the choice of an item's designs opens in the shipped story.</summary>
    private static GalleryScreen Choice(string item) => new($"Story-{item}-choice", host =>
    {
        var (pack, quest) = new ShippedStory(new ContentStore(ContentFolder.Locate())).Packs.Index()
            .SelectMany(pack => pack.Item.QuestsList.Index().Select(quest => (Pack: pack.Index, Quest: quest)))
            .First(found => found.Quest.Item.Modules.Any(module => module.ModuleType == ModuleTypes.Item && module.ModuleObjectAddress.EndsWith($"/{item}", StringComparison.Ordinal)));
        var game = new GameDriver(host).With(level: 40, coins: 5000, stars: 40).PastFirstPack(pack).StartHome();
        game.StartQuest(quest.Index);
        var designs = game.Find<SelectableItemUiPage>();
        game.AttendUntil(() => designs.IsOpen);
        game.Run(0.6f);
    });

    private static IEnumerable<GalleryScreen> Balloons() =>
        from pack in new ShippedStory(new ContentStore(ContentFolder.Locate())).Packs.Index()
        from quest in pack.Item.QuestsList.Index()
        from module in quest.Item.Modules
        where module.ModuleType == ModuleTypes.BalloonDialogue
        let place = Place().Match(module.ModuleTitle)
        select new GalleryScreen($"Story-{place.Groups["file"].Value}-{place.Groups["line"].Value}", host =>
        {
            var game = new GameDriver(host).With(level: 40, coins: 5000, stars: 40).PastFirstPack(pack.Index).StartHome();
            game.StartQuest(quest.Index);
            var balloon = ManagersSingleton.Managers!.ObjectsManager.FindElement<Character>(module.ModuleObjectID)!.Balloon;
            game.AttendUntil(() => balloon.IsRunning && balloon.Text == module.BalloonDialogue.Quote);
            game.Run(1);
        });

    [GeneratedRegex(@"(?<file>[^/]+)\.story: line (?<line>\d+)$")]
    private static partial Regex Place();
}
