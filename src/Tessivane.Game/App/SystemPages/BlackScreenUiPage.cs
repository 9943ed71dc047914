/*
 * Lays a black shade over the screen while the home changes mode. The page listens to the page
 * manager's OnChangeGameMode only while enabled; the event runs StartAnimation, which adjusts the
 * shade and starts the routine that closes the page after the shared delay.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.App.SystemPages;

/// <summary>Covers a change of the home's mode, and closes by itself.</summary>
public sealed class BlackScreenUiPage : BaseUiPage
{
    private readonly Shade _image = new(Color.Black);
    private Routine? _closing;

    public BlackScreenUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    public BlackScreenComplexAnimatableUiElement BlackScreenElement { get; } = new(0.5f);

    public void StartAnimation(bool isNewModeQuest)
    {
        var noRepairRuns = !ProfileHelper.Profile.Story.Fixable.IsTimerQuestActive;
        Log.Info($"Black screen >> StartAnimation >> {noRepairRuns} and {isNewModeQuest} isactive = {IsActiveInTree}");
        // Entering quest mode with no timer quest active gives a half-transparent shade and cuts
        // the element's duration from 0.5 to 0.
        if (isNewModeQuest && noRepairRuns)
            (_image.Alpha, BlackScreenElement.Duration) = (0.5f, 0);
        // A second change during the wait starts the full delay again; left running, the older
        // routine would close the page too early.
        _closing?.Stop();
        _closing = StartRoutine(WaitForBlackScreen());
    }

    protected override Node Build() => new Canvas(Layers.Curtain) { _image.With(BlackScreenElement) };

    protected override void OnEnable() => UiPageManager.Instance.OnChangeGameMode += StartAnimation;

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this the manager would go on calling a disabled page, and enabling it again
        // would subscribe it twice.
        UiPageManager.Instance.OnChangeGameMode -= StartAnimation;
    }

    private IEnumerator<Wait> WaitForBlackScreen()
    {
        Log.Info("Black screen >> WaitForBlackScreen 1 ");
        yield return Wait.Seconds(BlackScreen.DelayToStayBlackScreen);
        Log.Info("Black screen >> WaitForBlackScreen 2 ");
        ClosePage();
    }
}
