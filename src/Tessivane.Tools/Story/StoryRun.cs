using Tessivane.Engine.Content;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards.Chests;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Timers;
using Tessivane.Tools.Check.Story;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Story;

/// <summary>Plays the shipped story from its first quest to its last by taps, with stars given in place of levels played.</summary>
public sealed class StoryRun
{
    /// <summary>More than the story costs, so that a star charged twice shows.</summary>
    private const int SpareStars = 7;

    private readonly ShippedStory _story = new(new ContentStore(ContentFolder.Locate()));
    private readonly HashSet<(int Pack, int Quest, int Step)> _seen = [];
    private readonly GameDriver _game;
    private readonly StoryWay _way;
    private readonly int _restartEvery;
    private int _restarts;

    private StoryRun(GameDriver game, StoryWay way, int restartEvery) => (_game, _way, _restartEvery) = (game, way, restartEvery);

    /// <summary>Throws when the story gets stuck, charges the wrong number of stars, forgets something or logs an error.</summary>
    /// <param name="restartEvery">Restarts at only one step in this many, and skips on the way.</param>
    /// <returns>How everything in the house looks at the end, and the number of restarts.</returns>
    public static (List<string> House, int Restarts) Play(StoryWay way, int restartEvery = 1)
    {
        using var server = way == StoryWay.Watching ? new TestServer() : null;
        using var game = new GameDriver();
        var run = new StoryRun(server is null ? game : game.On(server), way, restartEvery);
        return (run.PlayAll(), run._restarts);
    }

    private List<string> PlayAll()
    {
        var (packs, cost) = (_story.Packs.Count, _story.Quests.Sum(quest => quest.NumStars));
        _game.With(stars: cost + SpareStars)
            .With(profile => (profile.Wallet.EnabledGroup, profile.Wallet.EnabledPack) = (_story.Groups.Count - 1, packs));
        _game.StartHome();
        if (_way == StoryWay.Watching)
            _game.SignIn();
        while (_game.Story.CurrentPack < packs)
            PlayPack(_game.Story.CurrentPack);

        _game.TapQuestButton();
        _game.WaitFor<CompletionPacksMenuUiPage>();
        CheckStars(cost);
        var house = House();
        _game.Restart().Run(1);
        return house.SequenceEqual(House())
            ? house
            : throw new InvalidOperationException($"A restart loses {string.Join(", ", house.Except(House()))}.");
    }

    private void CheckStars(int cost)
    {
        var (chests, progress) = (RewardsAsset.Load().Rewards, _game.Wallet.Reward);
        var inChests = Enumerable.Range(0, progress.ChestIndex).Sum(i => chests[Math.Min(i, chests.Count - 1)].Cost);
        var (taken, counted) = (cost + SpareStars - _game.Wallet.StarsCount, inChests + progress.PlayedQuestCount);
        if (taken != cost || counted != cost)
            throw new InvalidOperationException($"The story costs {cost} stars, but {taken} were taken and {counted} counted for chests.");
    }

    private void PlayPack(int pack)
    {
        // A player comes home from a level between packs, and that is when the next group is fetched.
        Scenes.Load(SceneNames.Home);
        _game.Run(2);
        while (_game.Story.CurrentPack == pack)
        {
            ChooseQuest(_game.OpenQuestMenu());
            _game.RunUntil(() => UiPageManager.Instance.TopPage is RunningQuestUiPage, what: "the quest starts");
            var skips = _way == StoryWay.Skipping || (_way == StoryWay.Restarting && _restartEvery > 1);
            var mustRestart = false;
            _game.AttendUntil(() => (mustRestart = IsTimeToRestart(pack)) || _game.IsAtHub, skips);
            if (mustRestart)
                _game.Restart(crash: _restarts++ % 2 == 0);
        }
    }

    /// <summary>A timer is left to run while there is anything else to do.</summary>
    private void ChooseQuest(QuestMenuUiPage menu)
    {
        var cards = menu.QuestTasks.Where(card => card.Active).ToList();
        if (cards.Count == 0)
        {
            _game.Host.Suspend(TimeSpan.FromDays(1));
            _game.RunUntil(() => _game.Find<ItemTimerManager>().DoneEnabled);
        }

        _game.Tap(((_way == StoryWay.Skipping ? cards.LastOrDefault() : cards.FirstOrDefault()) ?? menu.TimerQuestTask).Button);
    }

    private bool IsTimeToRestart(int pack) => _way == StoryWay.Restarting
        && _game.Quests.QuestInfo is { CurrentStep: not null } info && _seen.Add((pack, info.QuestIndexInPack, info.StepIndex))
        && _seen.Count % _restartEvery == 0;

    private List<string> House() =>
    [
        .. Scenes.FindAll<RoomItem>().Select(item => $"{item.Definition.Address}: {item.Art}"),
        .. Scenes.FindAll<StateManager>().Select(machine => $"{machine.Name}: {machine.AnimatorState}").Order(),
    ];
}
