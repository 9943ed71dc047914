/*
 * Times a finger resting on an item. FingerDown arms the hold, OnStep adds up the time and fills
 * the bar, and FingerUp resets everything, whether the finger lifts, slips or has held long
 * enough. A full hold takes 0.7 seconds and ends in Click, which hands over to the item's handler.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;

namespace Tessivane.Game.Home.Items;

/// <summary>A finger held on an item that the story has placed fills a bar, and then reopens the item's designs.</summary>
public sealed class ItemHold(ModuleItemHandler item) : Component
{
    /// <summary>
    /// No bar shows during this time, so a short tap passes without one.
    /// </summary>
    private const float ErrorHoldTime = 0.3f;
    private const float RequiredHoldTime = 0.4f;
    private const float SlipPixels = 10;

    /// <summary>
    /// Set only when the finger goes down, so slow drifting adds up towards SlipPixels.
    /// </summary>
    private Vector2 _lastMousePosition;
    private float _heldDownTimer;
    private bool _isBarOpen;

    public bool IsBeingHeld { get; private set; }

    private bool CanIBeSelected =>
        HomeWorld.Managers.TouchManager.CanItemHandlerBeSelected() && HomeWorld.Saved.IsAddableItemUnlocked(item.RoomID, item.MyID);

    public void FingerDown()
    {
        (IsBeingHeld, _lastMousePosition) = (CanIBeSelected, Input.Position);
        Log.Info($"is {Node.Name} being held? {IsBeingHeld}");
    }

    public void FingerUp()
    {
        // A hold that ends before the bar opened has nothing to close, so the event is not raised.
        if (_isBarOpen)
            UiPageManager.Instance.OnLoadingSelectableEnd?.Invoke();
        (IsBeingHeld, _isBarOpen, _heldDownTimer) = (false, false, 0);
    }

    protected override void OnStep()
    {
        if (!IsBeingHeld)
            return;
        var slipped = !Input.IsDown || Vector2.Distance(Input.Position, _lastMousePosition) >= SlipPixels;
        // Permission is asked again on each step, since it may be lost after the finger went down.
        if (slipped || !CanIBeSelected || UiPageManager.Instance.Get<HomeUiPage>() is not { IsOpen: true })
        {
            Log.Info($"Returning : {Node.Name}");
            FingerUp();
            return;
        }

        _heldDownTimer += Clock.Delta;
        // At 0.5 seconds the bar stands at (0.5 - 0.3) / 0.4, or half full.
        if (_heldDownTimer > ErrorHoldTime + RequiredHoldTime)
            Click();
        else if (_heldDownTimer > ErrorHoldTime)
            Fill((_heldDownTimer - ErrorHoldTime) / RequiredHoldTime);
    }

    private void Fill(float amount)
    {
        if (!_isBarOpen)
            UiPageManager.Instance.Open<SelectableLoadingUiPage>();
        _isBarOpen = true;
        Log.Info($"FillAmount = {amount}");
        UiPageManager.Instance.OnLoadingSelectableFilled?.Invoke(amount);
    }

    private void Click()
    {
        Log.Info($"Hold : {Node.Name}");
        Log.Info("HandleClick after");
        // Reset first, so the bar is ended before the designs open and the next step cannot click
        // again.
        FingerUp();
        item.ReopenChoice();
    }
}
