/*
 * Puts the saved story back into the home through one routine that OnStart begins: items get their
 * saved looks first, then an active repair is resumed, then the quests' state machines are played.
 * After a fixed wait ProfileState becomes Loaded, which is what IsSceneReadyToLoad reports. The
 * remaining methods look up or change room and item records in the same HomeWorld.Story that the
 * routine reads.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Quests.Engine;

namespace Tessivane.Game.Home.Progress;

/// <summary>Reads and writes the home's part of the story profile, and puts the saved house back when the scene loads.</summary>
public sealed class StoryProfileManager : Component
{
    private const float ReplaySeconds = 3;

    public enum LoadingProfileState
    {
        None,
        IsLoading,
        Loaded,
    }

    public LoadingProfileState ProfileState { get; private set; }

    public float Progress { get; private set; }

    public float LoadingAssetInterval { get; private set; }

    public float LoadingAssetCounter { get; set; }

    public float LoadingStateMachineInterval { get; private set; }

    public float LoadingStateMachineCounter { get; set; }

    private static StoryProfile Story => HomeWorld.Story;

    public bool IsSceneReadyToLoad(out float progress)
    {
        progress = Progress;
        return ProfileState == LoadingProfileState.Loaded;
    }

    public void SaveProfileData() => ProfileHelper.SaveStoryMode();

    public RoomItemsProgress? FindRoomInProgressList(int roomId) => Story.RoomsItemsProgressList.Find(room => room.RoomID == roomId);

    /// <summary>
    /// Unlike FindRoomInProgressList, this adds an empty record when the room has none, so even a
    /// call meant only to read changes the story data.
    /// </summary>
    public RoomItemsProgress GetRoomItemsProgress(int roomId)
    {
        var room = FindRoomInProgressList(roomId);
        if (room is null)
            Story.RoomsItemsProgressList.Add(room = new RoomItemsProgress { RoomID = roomId });
        return room;
    }

    public ItemProfileData? GetItemProfile(RoomItemsProgress? roomData, int itemID) =>
        roomData?.ItemsDataList.Find(item => item.ItemID == itemID);

    public ItemProfileData? GetItemProfile(int roomId, int itemID) => GetItemProfile(FindRoomInProgressList(roomId), itemID);

    /// <summary>Changes memory only: the next story save stores it.</summary>
    public void SaveItem(int roomId, int itemId, int stateIndex, int designIndex)
    {
        var room = GetRoomItemsProgress(roomId);
        var item = GetItemProfile(room, itemId);
        if (item is null)
            room.ItemsDataList.Add(item = new ItemProfileData { ItemID = itemId });
        (item.StateIndex, item.DesignModeIndex) = (stateIndex, designIndex);
    }

    /// <summary>
    /// Having a saved record is what counts as unlocked, whatever state or design it holds.
    /// </summary>
    public bool IsAddableItemUnlocked(int roomId, int itemId)
    {
        if (GetItemProfile(roomId, itemId) is null)
            return false;
        Log.Info($"profile . is unlocked >> roomid : {roomId} >> itemid : {itemId} >> TRUE");
        return true;
    }

    protected override void OnStart() => StartRoutine(LoadProfileData());

    private IEnumerator<Wait> LoadProfileData()
    {
        ProfileState = LoadingProfileState.IsLoading;
        UpdateSceneItemsAccordingToSavedStates(Story.Fixable.IsTimerQuestActive);
        Progress = 0.5f;
        Log.Guard(UpdateTimer);
        Log.Guard(UpdateStateMachine);
        // The wait is a fixed time; the interval and counter properties are not consulted here.
        yield return Wait.Seconds(ReplaySeconds);
        (ProfileState, Progress) = (LoadingProfileState.Loaded, 0.93f);
    }

    private void UpdateSceneItemsAccordingToSavedStates(bool isTimerActive)
    {
        (LoadingAssetInterval, LoadingAssetCounter) = (0, 0);
        // The records are copied to a list first, because applying a saved state may call
        // SaveItem, and adding a record during the enumeration would make it throw.
        foreach (var saved in Story.RoomsItemsProgressList.SelectMany(room => room.ItemsDataList).ToList())
        {
            // The interval counts the saved items, and the counter is raised here only for those
            // without a handler in the scene. With ten saved items, two of them missing, this loop
            // ends with an interval of 10 and has itself added 2 to the counter.
            LoadingAssetInterval++;
            if (HomeWorld.Find<ModuleItemHandler>(saved.ItemID) is { } item)
                Log.Guard(() => item.LoadAndApplySavedState(saved, isTimerActive));
            else
                LoadingAssetCounter++;
        }
    }

    private static void UpdateTimer()
    {
        if (Story.Fixable.IsTimerQuestActive)
            HomeWorld.Managers.IdleManager.ActiveItemForIdle();
    }

    private void UpdateStateMachine()
    {
        // An index is used because TryConvert replaces the entry in place, and the later lines
        // must read the new one.
        for (var i = 0; i < Story.StateMachinePack.Count; i++)
        {
            // Only in group 0 is a record without an address converted, and it is skipped if its
            // pack has no known conversion. In other groups it is played as it is.
            var lacksAddress = ProfileHelper.Profile.Wallet.CurrentGroup == 0 && Story.StateMachinePack[i].ObjectAddress == "";
            if (lacksAddress && !TryConvert(i))
                continue;
            LoadingStateMachineInterval++;
            QuestStateMachines.PlayStateMachine(Story.StateMachinePack[i]);
        }
    }

    private bool TryConvert(int index)
    {
        var pack = Story.StateMachinePack[index].PackIndex;
        if (HomeWorld.Managers.ObjectsManager.StateMachinesConversionInfo.Find(info => info.PackIndex == pack) is not { } known)
            return false;
        // Only address, room and state are carried over; the pack, quest and machine indices
        // return to 0. Saving at once means the next load finds the address already there.
        Story.StateMachinePack[index] = new() { ObjectAddress = known.ObjectAddress, RoomId = known.RoomId, StateName = known.StateName };
        SaveProfileData();
        return true;
    }
}
