using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Game.Home.Designs;

/// <summary>An item's designs, side by side. A tap tries one on the item; confirming keeps it, and buys it if need be.</summary>
public sealed partial class SelectableItemUiPage : BaseUiPage
{
    private SelectionState _currentSelection = null!;
    private bool _isItemSelected;

    public List<SelectableUIField> Items { get; } = [];

    private ModuleItemHandler Item => _currentSelection.ModuleItemHandler;

    private static bool IsIdle => HomeWorld.Director.IsIdleMode();

    private static bool IsDialogueUp =>
        UiPageManager.Instance.Get<DialoguePopUpUiPage>() is { UiPageState: not UiPageState.Diactive };

    public override void Active()
    {
        // Coming back from under the shop, it may not have finished hiding.
        if (UiPageState == UiPageState.IsDiactiving)
            Reveal();
        if (!CanActive() || HomeWorld.Managers.CanvasManager.CurrentSelectionState is not { } selection)
            return;
        // A choice never opens over a conversation: it waits until the dialogue box has gone.
        if (IsDialogueUp)
        {
            UiPageManager.Instance.StartRoutine(AfterDialogue());
            return;
        }

        // It also opens again when a page that covered it closes, with the tried design still on the item.
        _isItemSelected &= ReferenceEquals(selection, _currentSelection);
        _currentSelection = selection;
        WalletOverlayUiPage.Instance?.CallWallet(false, false, false);
        CancelButton.Active = IsIdle && !HomeWorld.Quests.Timers.IsTimerActiveSelectableUiPage();
        _title.Text = Item.Item.Definition.Title;
        FillCells();
        Highlight(Item.CurrentDesignMode);
        if (!IsIdle)
            Item.PreviewDesign(Item.CurrentDesignMode, false);
        UIStoryTutorial.Instance?.SetItemTutorialActive(true, [.. Items.Take(State.MainItemCount)]);
        base.Active();
    }

    /// <summary>Confirms the design that the item shows.</summary>
    public override void ClosePage()
    {
        if (!IsOpen || !TryPay())
            return;
        base.ClosePage();
        var endsRepair = Item.CurrentState.Timer && HomeWorld.Director.IsQuestMode();
        var wasIdle = IsIdle;
        Item.ConfirmDesign();
        if (wasIdle)
            CloseItemsMenu();
        if (endsRepair)
            Item.ModuleHasEnded();
    }

    protected override void OnWake()
    {
        base.OnWake();
        UIStoryTutorial.Instance?.AddToTutorialObjects(ConfirmButton.Tag!, ConfirmButton);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UIStoryTutorial.Instance?.SetItemTutorialActive(false);
    }

    /// <summary>The only close button is the cross, which the back key presses too.</summary>
    protected override void OnCloseClicked() => Cancel();

    private IEnumerator<Wait> AfterDialogue()
    {
        yield return Wait.Until(() => !IsDialogueUp);
        Active();
    }

    private void DestroyItems()
    {
        foreach (var cell in Enumerable.Reverse(Items))
        {
            Log.Info($"Destroy item {cell.Index} ");
            cell.Destroy();
        }

        Items.Clear();
    }

    private void FillCells()
    {
        DestroyItems();
        foreach (var (index, design) in Item.CurrentState.Designs.Index())
        {
            var cell = new SelectableUIField(design, Item.CurrentState.IsLocked(index)) { Index = index };
            cell.ActiveButton(Item.RoomHandler.Load(design.PrefabAddress) is not null);
            if (!cell.IsLocked && design is AdditionalItemData further && !Item.HasBought(further))
                cell.SetPrice(further.Cost);
            Items.Add(_itemsParent.Add(Bind(cell, () => Select(index))));
        }

        foreach (var (cell, icon) in Items.Zip(Item.GetCurrentStateIcon()))
            cell.SetSprite(icon);
    }

    private void Select(int index)
    {
        Log.Info($"Select {index} MainItemIndex = {State.MainItemCount} and name = {Item.Item.Name}");
        _isItemSelected = true;
        Highlight(index);
        Items[index].Punch();
        Item.PreviewDesign(index, false);
        Item.CallSpecialSelectableItem(index);
    }

    private void Highlight(int index)
    {
        foreach (var (each, cell) in Items.Index())
            cell.IsSelected = each == index;
        ConfirmButton.Grey = Item.CurrentState.IsLocked(index) ? 1 : 0;
    }

    private bool TryPay()
    {
        if (Item.CurrentState.Additional(Item.CurrentDesignMode) is not { } further)
            return true;
        if (Item.CurrentState.IsLocked(Item.CurrentDesignMode))
        {
            Log.Info("The Selected Item is lock");
            AudioManager.Play("ui/error");
            return false;
        }

        if (Item.HasBought(further))
            return true;
        if (ProfileHelper.CanSetCoin(further.Cost))
        {
            // Recorded first: if the room's file cannot be written, no coins are lost.
            Item.BoughtItem();
            AudioManager.Play("ui/purchase");
            return ProfileHelper.SetCoins(further.Cost, add: false, updateUI: true);
        }

        // A quest waits for the choice, so there it stays open under the shop.
        if (CancelButton.Active)
            Cancel();
        UiPageManager.Instance.ActivePage(nameof(UIBuyCoinPopup));
        return false;
    }

    private void Cancel()
    {
        if (_isItemSelected)
            Item.PreviewDesign(_currentSelection.SelectedIndex, false);
        Item.CallSpecialSelectableItem(_currentSelection.SelectedIndex);
        CloseItemsMenu();
        base.ClosePage();
    }

    private static void CloseItemsMenu()
    {
        HomeWorld.Managers.CameraMove.SetLetCameraMove(true);
        HomeWorld.Director.OnDefaultCameraZoom?.Invoke(1, 0);
        HomeWorld.Saved.SaveProfileData();
    }
}
