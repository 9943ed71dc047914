/*
 * Puts the registry's events on the hub. CheckEvents adds the Butler widget to the level details,
 * lets every listed event prepare the home, and gives each active one a button and a page.
 * CheckEventButtons later takes away the buttons of events that are over or done and pays for
 * finished quests. The two share _currentEventButtons, keyed by event name. GameEventHandler must
 * have filled the registry first, since nothing here loads events.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.GameEvents.Views;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>Gives each of the server's running events its button on the hub and its page, and pays for those that are done.</summary>
public sealed class HubEvents(HomeUiPage hub)
{
    /// <summary>
    /// Below this level CheckEvents does nothing. CheckEventButtons does not look at it.
    /// </summary>
    private const int FirstLevel = 12;
    private const float RewardDelay = 2;

    private readonly Dictionary<string, UIGameEventButton> _currentEventButtons = [];

    private static GameServerController Registry => ServerManager.Instance.ServerController;
    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public void CheckEvents()
    {
        if (ProfileHelper.Profile.Level.LevelNumber < FirstLevel)
            return;
        Log.Warning("CheckEvents");
        AddButlerWidget();
        // Goes through all the listed events, not just the running ones, because a finished quest
        // no longer runs but still decorates the house.
        foreach (var data in Registry.AllGameEventsData)
            Log.Guard(() => Registry.AllGameEventAssets.GetValueOrDefault(data.eventName)?.Init(data));
        Log.Info($"Running events count: {Registry.RunningGameEvents.Count}");
        foreach (var (index, running) in Registry.RunningGameEvents.Index())
        {
            var data = Registry.GetGameEventDataByName(running.EventName);
            Log.Warning($"running event {index + 1}, is null: {data is null}, name: {running.EventName}");
            // The running list was filled when the events were loaded, so activity is asked again
            // in case one has ended or been done since.
            if (data is not null && running.IsActive(data))
                AddButtonAndPage(running, data);
        }
    }

    /// <summary>A quest that was cut short by quitting has no button any more, and is paid all the same.</summary>
    public void CheckEventButtons()
    {
        // ToList takes a copy, as the loop removes entries from the dictionary it reads.
        foreach (var (name, button) in _currentEventButtons.Where(entry => !IsActive(entry.Key)).ToList())
        {
            button.Destroy();
            _currentEventButtons.Remove(name);
        }

        foreach (var data in Registry.AllGameEventsData)
        {
            if (!Wallet.HasDoneQuestEvent(data.eventName) || Wallet.HasAcceptedQuestEventReward(data.eventName))
                continue;
            // Noted as accepted before it is paid, so the next call skips it and the reward is
            // given once.
            Wallet.QuestEventsRewards.Add(data.eventName);
            RewardsUiPage.GiveRewards(data.ParseEventReward().ToRewards(), delay: RewardDelay);
        }
    }

    /// <summary>
    /// Without a record the event is inactive. Without an asset the comparison is null != false,
    /// which is true, so the button stays.
    /// </summary>
    private static bool IsActive(string name) =>
        Registry.GetGameEventDataByName(name) is { } data && Registry.AllGameEventAssets.GetValueOrDefault(name)?.IsActive(data) != false;

    /// <summary>
    /// Needs a Butler record, a running event that admits the player, and a level details popup
    /// with no widget yet. The last condition keeps repeated calls from adding a second one.
    /// </summary>
    private static void AddButlerWidget()
    {
        if (Registry.GetGameEventDataByType(GameEventType.Butler) is not { } data
            || Registry.GetRunningGameEventByName(data.eventName)?.CanRun(data) is not { Success: true }
            || UiPageManager.Instance.Get<UILevelDetailsPopup>() is not { LevelDetailsGameEventHandler: null } details)
        {
            return;
        }

        Log.Info("Loaded UILevelDetailsMenuEventHandler");
        details.LevelDetailsGameEventHandler = details.PageContainer.Add(new UILevelDetailsMenuEventHandler(data));
        details.LevelDetailsGameEventHandler.InitializeEventData();
    }

    private void AddButtonAndPage(GameEvent asset, GameEventData data)
    {
        var page = asset.CreatePage(data).AddTo(hub.Parent!);
        Log.Info($"Loading event page {page.PageName} finished");
        var button = _currentEventButtons[data.eventName] = hub.LeftDock.Add(new UIGameEventButton());
        // The sign tells TimerText which end is meant. A start in 5.5 hours gives -5, and an end
        // in 30.9 hours gives 30.
        var hours = data.UntilStart > TimeSpan.Zero ? -(int)data.UntilStart.TotalHours : (int)data.UntilEnd.TotalHours;
        // CanRun is asked at each click, so a player who has met the requirement since the button
        // was made gets in.
        button.SetData(asset.Icon, hours, () => Enter(asset.CanRun(data), page));
        if (data.eventType == GameEventType.Butler)
            UIStoryTutorial.Instance?.AddToTutorialObjects("StoryButlerIcon", button.Tagged("StoryButlerIcon"));
        var kind = data.eventType.ToString();
        // A started event first shows its tutorial. Once that is done, the page is queued on the
        // first time at home if the player may enter. An event not yet started, with its tutorial
        // still to come, does neither.
        if (!Wallet.TutorialsDone.Contains(kind) && GameEvent.HasStarted(data))
            UIStoryTutorial.Instance?.ShowEventTutorial(kind);
        else if (Wallet.TutorialsDone.Contains(kind) && GameManager.Instance.IsFirstTimeAtHome && asset.CanRun(data).Success)
            page.Queue();
    }

    private static void Enter(GameEventResult admission, EventPage page)
    {
        if (admission.Success)
            page.Show();
        else
            UIFloatingMessagePage.Show(admission.Message);
    }
}
