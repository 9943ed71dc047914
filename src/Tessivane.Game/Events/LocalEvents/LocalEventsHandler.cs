/*
 * Starts the local events of a scene. OnStart first maps each button place to its widget, then
 * loads the event definitions and runs those whose level requirement is met. Run gives each event
 * a node of its own, makes its buttons and triggers it. The events read WasLevelAbandoned while
 * they start, so the flag behind it is cleared only after the last of them.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Models;

namespace Tessivane.Game.Events.LocalEvents;

/// <summary>Runs, as its scene starts, every local event that the player has reached.</summary>
public sealed class LocalEventsHandler : Node
{
    /// <summary>On from a level's first move until the level ends.</summary>
    private static readonly PreferenceFlag LevelInitiation = new(ILevelPreferences.LevelInitiation);

    /// <summary>
    /// A null value marks a place that this scene lacks, such as the two docks when there is no
    /// hub.
    /// </summary>
    private readonly Dictionary<LocalEventBtnParent, Widget?> _btnParentDic = [];

    /// <summary>While the events start: the last level was left after its first move, without an ending.</summary>
    public static bool WasLevelAbandoned => LevelInitiation.IsOn;

    public List<BaseLocalEvent> ActiveLocalEvents { get; } = [];

    /// <summary>The parent of the events' pages.</summary>
    internal static Node Pages => Details.Parent!;

    private static UILevelDetailsPopup Details => UiPageManager.Instance.Get<UILevelDetailsPopup>()!;

    /// <summary>None in a level.</summary>
    private static HomeUiPage? Hub => UiPageManager.Instance.Get<HomeUiPage>();

    public T? Event<T>() where T : BaseLocalEvent => ActiveLocalEvents.OfType<T>().FirstOrDefault();

    protected override void OnStart()
    {
        if (!LaunchOptions.Current.HasLocalEvents)
            return;
        CreateBtnParentDic();
        CheckEventActivation();
    }

    private void CheckEventActivation()
    {
        // The current level's id serves as the count of wins: at 10, an event that requires 10
        // starts and one that requires 11 does not.
        var levelsWon = ProfileHelper.Profile.Level.CurrentLevelId;
        foreach (var definition in LocalEventSciptableObject.Load(Stores.Content).Where(each => levelsWon >= each.RequirementLevel))
            Log.Guard(() => Run(definition));
        // Clearing this before the loop would hide an abandoned level from the events, which check
        // it in RunEvent.
        LevelInitiation.Set(false);
    }

    private void Run(LocalEventSciptableObject definition)
    {
        var localEvent = Add(new Node(definition.EventID.ToString())).Add(definition.Create());
        ActiveLocalEvents.Add(localEvent);
        foreach (var place in definition.EventButtons)
        {
            // A missing key and a null value both end in the warning. The event then goes without
            // that button but is still triggered.
            if (_btnParentDic.GetValueOrDefault(place) is { } parent)
                localEvent.EventBtns.Add(parent.Add(localEvent.CreateButton(place)));
            else
                Log.Warning($"Parent transform not found for parentType: {place}");
        }

        // The buttons must be in EventBtns by now, because RunEvent looks them up to give them
        // their actions, and a button without an action stays hidden.
        localEvent.Trigger();
    }

    private void CreateBtnParentDic()
    {
        _btnParentDic[LocalEventBtnParent.LeftMenu] = Hub?.LeftDock;
        _btnParentDic[LocalEventBtnParent.RightMenu] = Hub?.RightDock;
        _btnParentDic[LocalEventBtnParent.LevelDetails] = Details.EventButtons;
        _btnParentDic[LocalEventBtnParent.TopMenu] = Details.TopButtons;
    }
}
