/*
 * Counts presses and, at the seventh within three seconds of the first, asks FeatureFlagService
 * whether the menu may open. A yes shows the menu; a no or a failure is only logged. The menu
 * starts closed, and closes whenever it raises Dismissed.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Services;


namespace Tessivane.UI;

/// <summary>Opens the QA menu after a burst of taps anywhere, if the server allows the account.</summary>
public sealed class HiddenMenuController : Component
{
    private const int TapsRequired = 7;
    private const float WindowSeconds = 3;

    private readonly Node _menuRoot;
    private int _tapCount;
    /// <summary>
    /// On the unscaled clock, so the window still runs out while the game is paused.
    /// </summary>
    private double _windowEndTime;
    private bool _isChecking;

    public HiddenMenuController(QaMenu menuRoot)
    {
        (_menuRoot, StepsWhileFrozen) = (menuRoot, true);
        menuRoot.Dismissed += CloseMenu;
    }

    public void CloseMenu() => _menuRoot.Active = false;

    protected override void OnWake() => CloseMenu();

    protected override void OnStep()
    {
        if (Input.WentDown)
            RegisterTap();
        if (Clock.UnscaledElapsed > _windowEndTime)
            _tapCount = 0;
    }

    private void RegisterTap()
    {
        // Later taps do not extend the window: after a first tap at 10 s, one at 13.5 s starts a
        // new count.
        if (_tapCount == 0)
            _windowEndTime = Clock.UnscaledElapsed + WindowSeconds;
        if (++_tapCount < TapsRequired)
            return;
        _tapCount = 0;
        TryOpenMenuAsync().Forget();
    }

    private async Task TryOpenMenuAsync()
    {
        // A further burst is ignored while an answer is pending.
        if (_isChecking)
            return;
        _isChecking = true;
        try
        {
            if (await FeatureFlagService.IsAllowed(FeatureFlagService.QaTools))
                _menuRoot.Active = true;
            else
                Log.Info("QAHiddenMenuController: feature not allowed for this user.");
        }
        catch (Exception error)
        {
            // Nobody awaits this task, so any error has to be reported here.
            Log.Error($"QAHiddenMenuController error: {error}");
        }
        finally
        {
            _isChecking = false;
        }
    }
}
