/*
 * Offers a single quest, taken from the first pack of a story group, as an event of its own.
 * CanRun admits players by their progress in the story, and RunQuest starts the quest in the home
 * and writes the event's name to the wallet. That entry makes IsDone true, which ends the event
 * for IsActive and turns Init from preloading the quest's items to showing its decoration.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.GameEvents.Views;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Script;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>A quest in the house that is played once, apart from the story.</summary>
public sealed class GameEventQuest : GameEvent
{
    /// <summary>The address of a story group, whose first quest is the event's.</summary>
    public required string QuestGroup { get; init; }

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public override GameEventResult CanRun(GameEventData eventData)
    {
        // The requirement is one ahead of CurrentPack: a CurrentPack of 4 meets a requirement of
        // 5, and 3 does not.
        if (ProfileHelper.Profile.Story.CurrentPack + 1 >= eventData.levelRequirement)
            return GameEventResult.Succeeded();
        var room = eventData.ParseQuestExtraData().farsiRoomRequirement;
        return GameEventResult.Failed($"رویداد {eventData.farsiName} نیاز به بازسازی اتاق {room} دارد");
    }

    public override bool IsDone(GameEventData eventData) => Wallet.HasDoneQuestEvent(EventName);

    public override EventPage CreatePage(GameEventData eventData) => new UIQuestEventPage(this, eventData);

    public override void Init(GameEventData data)
    {
        var items = QuestsGroupLoopHandler.GetModules(LoadPack(), Module.ModuleTypes.Item).ConvertAll(found => found.Module);
        Log.Warning((IsDone(data) ? "HasDoneQuestEvent " : "Not done quest ") + EventName);
        // A quest still to be played has its items loaded, whatever the date. A finished one
        // decorates the house only until the event ends, and after that nothing is done.
        if (!IsDone(data))
            items.ForEach(Preload);
        else if (IsAvailableNow(data))
            items.ForEach(item => Decorate(item, data.ParseQuestExtraData().objectId));
    }

    public void RunQuest()
    {
        var quest = LoadPack().QuestsList[0];
        UiPageManager.Instance.ActivePage(nameof(RunningQuestUiPage));
        Log.Warning($"GameEventQuest - Running quest {quest.QuestLabelText}");
        HomeWorld.Managers.QuestManager.BackupCurrentQuest(quest);
        HomeWorld.Director.ChangeGameMode(StoryBoardManager.Modes.Quest);
        // Written as the quest starts, not when it ends. The event therefore counts as done while
        // it is being played, cannot be entered twice, and is due its reward at the next
        // HubEvents.CheckEventButtons.
        Wallet.QuestEventsDone.Add(EventName);
    }

    /// <summary>
    /// Loads the item into its room in its current state. An item whose room is not found is
    /// skipped.
    /// </summary>
    private static void Preload(Module item)
    {
        Log.Warning($"Not done quest - loading {item.ModuleObjectAddress}");
        var room = HomeWorld.Managers.RoomsManager.GetRoomSceneObjectByID(item.RoomID);
        room?.LoadObject(item.ModuleObjectAddress, item.Item.CurrentStateIndex);
    }

    /// <summary>
    /// Takes the first prefab address of the item's first state and shows it on the RoomItem that
    /// the server's extra data names. If that RoomItem is not in the house, nothing is shown.
    /// </summary>
    private static void Decorate(Module item, int objectId)
    {
        var address = HomeWorld.Find<ModuleItemHandler>(item.ModuleObjectID)?.StatesList[0].MainItemPrefabAddress().FirstOrDefault();
        Log.Warning($"HasDoneQuestEvent - Instantiating {address}");
        HomeWorld.Find<RoomItem>(objectId)?.Show(address);
    }

    /// <summary>
    /// The group must hold at least one pack, and for RunQuest that pack must hold a quest.
    /// </summary>
    private QuestPack LoadPack() => StoryScript.Load(Stores.Content, QuestGroup).QuestsDB[0];
}
