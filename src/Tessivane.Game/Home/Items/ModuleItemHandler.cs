/*
 * Moves a room item between the stages in its definition and saves the result. Run takes the stage
 * index from the quest module, and Begin picks the path: end at once, count down, upgrade or open
 * the design page. For a choice, PreviewDesign swaps the look and ConfirmDesign settles it. The
 * paths share CurrentStateIndex and CurrentDesignMode, from which PutStateInPlace finds the prefab
 * for RoomItem.Show, so both must be set before it is called. In quest mode the module ends when
 * the appearing effect is done, but a timed one reports its end as the countdown starts.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Home.Items;

/// <summary>Brings an item to the state that a quest asks for: at once, through the design page, or after a repair countdown.</summary>
public sealed class ModuleItemHandler(RoomItem item) : QuestModuleHandler
{
    private readonly ItemEffects _effects = new(item);
    /// <summary>
    /// Set by an unforced preview in idle mode; without it, ConfirmDesign in idle mode neither
    /// saves nor plays an effect.
    /// </summary>
    private bool _isAnyItemSelectedInIdle;

    public RoomItem Item => item;

    public int MyID => item.Definition.Id;

    public int RoomID => item.Definition.RoomID;

    public string ObjectAddress => item.Definition.Address;

    public State[] StatesList => item.Definition.States;

    public int CurrentStateIndex { get; private set; }

    public int CurrentDesignMode { get; private set; }

    public State CurrentState => StatesList[CurrentStateIndex];

    public List<SpecialSelectableItem> SpecialSelectableItems { get; } = [new Fountain()];

    /// <summary>
    /// Null until the item hangs under its room, so loading and buying must wait until then.
    /// </summary>
    public RoomHandler RoomHandler => (RoomHandler)item.Parent!;

    public ItemProfileData? Saved => HomeWorld.Saved.GetItemProfile(RoomID, MyID);

    public bool HasBought(ItemData design) => RoomHandler.RoomObjects[ObjectAddress].BoughtItemsAddress.Contains(design.PrefabAddress);

    /// <summary>An upgrade is shown by the icons of the choice from which it grew.</summary>
    public string[] GetCurrentStateIcon()
    {
        // At state 2, an upgrade, with state 0 selectable and state 1 not, the slice holds states
        // 0 and 1, and the icons of 0 are returned. An upgrade with no choice before it uses its
        // own.
        var choice = CurrentState.Upgrade ? StatesList[..CurrentStateIndex].LastOrDefault(state => state.Selectable) : null;
        return (choice ?? CurrentState).MainItemIcon();
    }

    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (true, false);
        base.Run(runThis);
        if (!TakeState(runThis))
        {
            EndModule();
            return;
        }

        // Marked before Begin, since an untimed upgrade calls RoomItem.Show at once, which
        // destroys a look that is not kept.
        if (CurrentState.KeepPrevObjectVisible)
            item.KeepLook();
        HomeWorld.Director.OnItemModuleRun?.Invoke(RoomID);
        // Read before Begin, which may report the module's end; a step started by that report can
        // run this item again and change CurrentState.
        var timed = CurrentState.Timer;
        Begin(isFirstTime: true);
        if (timed && runThis.Item.IsBlackScreenForCameraOn)
            HomeWorld.Quests.Timers.CameraTimerDuration = runThis.Item.DurationOfBlackScrernForTimer;
    }

    /// <summary>Takes up a repair that was running when the home was last open.</summary>
    public void RunTimerItemAgain(Module module)
    {
        if (!TakeState(module))
            return;
        // This path does not go through base.Run, so the flag is set here. Passing false keeps a
        // resumed countdown from reporting the module's end as it starts.
        IsRunningQuestModule = true;
        Begin(isFirstTime: false);
    }

    public void LoadAndApplySavedState(ItemProfileData savedData, bool isTimerActive)
    {
        if (!HasState(savedData.StateIndex))
        {
            Log.Error($"Saved Item Data is invalid >> id: {MyID} >> saved state index: {savedData.StateIndex}");
            return;
        }

        (CurrentStateIndex, CurrentDesignMode) = (savedData.StateIndex, savedData.DesignModeIndex);
        PutStateInPlace();
        HomeWorld.Saved.LoadingAssetCounter++;
        if (isTimerActive && HomeWorld.Story.Fixable.FixableItem is { IsOn: true } repair && repair.RepairedItemID == MyID)
            ShowExtraItem();
    }

    /// <summary>Shows and saves a state's first design at once, with no effect.</summary>
    public void PreviewObject(int stateIndex)
    {
        (CurrentStateIndex, CurrentDesignMode) = (stateIndex, 0);
        PutStateInPlace();
        Save();
    }

    /// <summary>Saves a module's state with its first design, without showing it.</summary>
    public void AutoFillSelectableQuest(Module module)
    {
        if (TakeState(module))
            Save(design: 0);
    }

    /// <summary>Has the running countdown end in this item's upgrade.</summary>
    public void GetUpdate()
    {
        if (CurrentState.Upgrade)
            HomeWorld.Managers.ItemTimerManager.OnTimerComplete = Upgrade;
    }

    /// <summary>Opens the design page on what is saved, for a player who wants another look.</summary>
    public void ReopenChoice()
    {
        if (Saved is not { } saved || !HasState(saved.StateIndex))
            return;
        (CurrentStateIndex, CurrentDesignMode) = (saved.StateIndex, saved.DesignModeIndex);
        CallCanvas(CurrentDesignMode);
        if (HomeWorld.Quests.GetCameraSetUpForThisSelectedItem(MyID) is { } view)
            HomeWorld.Managers.ModuleCameraHandler.RunIdle(view, false);
        HomeWorld.Managers.CameraMove.SetLetCameraMove(false);
    }

    public void PreviewDesign(int index, bool isForceToSetScene)
    {
        _isAnyItemSelectedInIdle |= !isForceToSetScene && HomeWorld.Director.IsIdleMode();
        CurrentDesignMode = index;
        PutStateInPlace();
        _effects.PlayPreviewVFX();
    }

    public void CallSpecialSelectableItem(int index)
    {
        Log.Warning($"CallSpecialSelectableItem - index: {index}, room id: {RoomID}, id: {MyID}, special items is null: False");
        SpecialSelectableItems.ForEach(special => special.CallOnSpriteChange(MyID, index));
    }

    /// <summary>
    /// CurrentDesignMode must point at a further design, from 3 up; for a main one Additional gives
    /// null and the call throws.
    /// </summary>
    public void BoughtItem() =>
        RoomHandler.AddittionalItemHasBought(ObjectAddress, CurrentState.Additional(CurrentDesignMode)!.PrefabAddress);

    public void ConfirmDesign()
    {
        if (!HomeWorld.Director.IsIdleMode())
        {
            Save();
            PlayMainVFX();
        }
        else if (_isAnyItemSelectedInIdle)
        {
            Save();
            _effects.PlayUpdateByTouchVFX();
        }

        // The designs not chosen leave the room's loaded objects: with five designs and index 3
        // chosen, 0, 1, 2 and 4 go.
        foreach (var unused in CurrentState.ItemsPrefabAddress().Where((_, index) => index != CurrentDesignMode))
            RoomHandler.LoadedObject.Remove(unused);
    }

    public void ModuleHasEnded()
    {
        // Tidied first, since the report may start a step that runs this item again.
        item.DropLeftovers();
        EndModule();
    }

    public void Visiblize(bool show)
    {
        Log.Info($"visiblize >> this : {item.Name} >> new state : {show}");
        item.Look?.Visible = show;
    }

    private bool HasState(int index) => index >= 0 && index < StatesList.Length;

    /// <summary>
    /// An index outside 0 to StatesList.Length - 1 returns false and leaves CurrentStateIndex as it
    /// was.
    /// </summary>
    private bool TakeState(Module module)
    {
        var index = module.Item.CurrentStateIndex;
        if (HasState(index))
            CurrentStateIndex = index;
        else
            Log.Info($"Can't Run Item Handler. Invalid State. -- index:{index}, count:{StatesList.Length}");
        return HasState(index);
    }

    private void Begin(bool isFirstTime)
    {
        // The order matters: a timed upgrade must meet the timer branch before the upgrade branch,
        // or it would skip its countdown. A state that is neither an upgrade nor selectable ends
        // here even if Timer is set, with its look unchanged.
        if (CurrentState is { Upgrade: false, Selectable: false })
            EndModule();
        else if (CurrentState.Timer)
            RunTimer(isFirstTime);
        else if (CurrentState.Upgrade)
            Upgrade();
        else
            CallCanvas(0);
    }

    private void RunTimer(bool isFirstTime)
    {
        // Holding the item or loading the save puts it back to its saved state, so the repair remembers its own.
        var pending = CurrentStateIndex;
        ShowExtraItem();
        ItemStateTimerHandler.Run(MyID, CurrentState, isFirstTime, onComplete: () =>
        {
            CurrentStateIndex = pending;
            item.DropExtraItem();
            if (CurrentState.Upgrade)
                Upgrade();
            else
                StartRoutine(ItemStateTimerHandler.Select(() => CallCanvas(0)));
        });
        // Reported at the start of the countdown, not at its end, so for a timed state PlayMainVFX
        // just drops the leftovers.
        if (isFirstTime)
            OnEndModule?.Invoke();
    }

    private void ShowExtraItem()
    {
        if (CurrentState.ExtraItemAppear is { } prop)
            item.ShowExtraItem(prop, CurrentState.ExtraItemAppearDelay);
    }

    private void Upgrade()
    {
        // The design picked earlier carries over to the upgrade. Saved design 4 means the second
        // further one; if this state has just one, Additional(4) looks at index 1, finds nothing,
        // and design 0 is used.
        CurrentDesignMode = Saved?.DesignModeIndex ?? 0;
        if (CurrentDesignMode >= State.MainItemCount && CurrentState.Additional(CurrentDesignMode) is null)
            CurrentDesignMode = 0;
        // Must come before PutStateInPlace, which destroys a look that is not kept.
        if (!CurrentState.KeepPrevObjectVisible)
            _effects.SeeOff();
        PutStateInPlace();
        // Saved first: the effect may end the quest at once, and that stores the story.
        Save();
        PlayMainVFX();
    }

    private void CallCanvas(int design)
    {
        CurrentDesignMode = design;
        HomeWorld.Managers.CanvasManager.CurrentSelectionState = new SelectionState(this, CurrentState.ItemsCount(), design);
        // The main designs alone are requested here; PutStateInPlace loads by key whichever design
        // is tried.
        RoomHandler.LoadObjectState(CurrentState.MainItemPrefabAddress());
        UiPageManager.Instance.Open<SelectableItemUiPage>();
    }

    /// <summary>An event's decoration is put up by its event, and goes when that ends.</summary>
    private void Save(int? design = null)
    {
        if (!HomeWorld.Quests.IsEventQuest)
            HomeWorld.Saved.SaveItem(RoomID, MyID, CurrentStateIndex, design ?? CurrentDesignMode);
    }

    /// <summary>
    /// A null key, from a state with no designs, clears the item away. A key whose prefab does not
    /// load logs an error and leaves the item with no look too.
    /// </summary>
    private void PutStateInPlace()
    {
        var key = GetKeyOfNewState();
        var template = key is null ? null : RoomHandler.Load(key);
        if (key is not null && template is null)
            Log.Error($"Items >> Loading -{CurrentStateIndex}->> this : {item.Name} >> prefab is null : {key}");
        else if (key is not null)
            Log.Info($"Items >> Loading -{CurrentStateIndex}->> this : {item.Name} >> prefab : {key}");
        item.Show(template?.Address);
    }

    /// <summary>
    /// Design index 5 in a state with three main designs and one further falls back to the first
    /// main design, with a warning. With no designs at all the result is null.
    /// </summary>
    private string? GetKeyOfNewState()
    {
        if (CurrentState.Designs.ElementAtOrDefault(CurrentDesignMode) is { } design)
            return design.PrefabAddress;
        var count = CurrentState.MainItemDatas.Length;
        if (count > 0)
            Log.Warning($"GetKeyOfNewState - {item.Name} MainItemDatas count {count} is lower than designIndex {CurrentDesignMode}");
        return CurrentState.MainItemPrefabAddress().FirstOrDefault();
    }

    private void PlayMainVFX()
    {
        // Held in a local, since CurrentStateIndex may have moved by the time the effect is done.
        var state = CurrentState;
        _effects.Appear(state, CurrentDesignMode, onDone: () =>
        {
            if (state.Timer)
                item.DropLeftovers();
            else if (HomeWorld.Director.IsQuestMode())
                ModuleHasEnded();
        });
    }
}
