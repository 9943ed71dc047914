/*
 * Keeps the count of wins in the wallet and decides which of the event's pages appear as a scene
 * starts. RunEvent makes the pages, gives the button its action, settles an abandoned level and
 * then queues the introduction or the reward page if one is due. Later changes go through
 * SetProgress, which stores the count, saves the wallet and redraws the page and the button.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.MegaRainbow;

/// <summary>Enough wins switch the golden rainbow on. Only a loss while it is on takes them away.</summary>
public sealed class MegaRainbowLogic(LocalEventSciptableObject definition) : BaseLocalEvent(definition)
{
    /// <summary>
    /// Remembers that the reward page was queued for the present activation, so it comes once and
    /// not in each new scene.
    /// </summary>
    private static readonly PreferenceFlag IsMegaRewardPanelShown = new("MegaRewardShown");

    /// <summary>
    /// Both pages stay null if RunEvent returns early. Progress is still saved then, but there is
    /// nothing to redraw or open.
    /// </summary>
    private MegaRainbowUI? _megaRainbowUI;
    private MegaRainbowGuideUI? _megaRainbowGuideUI;

    private static MegaRainbowData Data => Wallet.MegaRainbowData;

    public override void UpdateEvent()
    {
        _megaRainbowUI?.SetProgressBar(Data);
        Button<MegaRainbowButtonUI>()?.UpdateButtonUi(Data);
    }

    public override void ResetEvent() => SetProgress(0);

    public void ActivateMegaRainbow() => SetProgress(Data.MegaActivationStep);

    public void IncreaseStep() => SetProgress(Data.ProgressStep + 1);

    public void TestResetEvent() => _megaRainbowUI?.SetProgressBar(Data);

    public void OpenPanel() => _megaRainbowUI?.Show();

    public void OpenGuidePanel() => _megaRainbowGuideUI?.Show();

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new MegaRainbowButtonUI();

    protected override void RunEvent()
    {
        // The introduction waits for a scene outside a level. Until then the button gets no action
        // and so stays hidden.
        if (!Data.IsEventActive && IsInLevel)
            return;
        _megaRainbowUI = AddPage(new MegaRainbowUI(EventTitle, Data.MegaActivationStep, OpenGuidePanel));
        _megaRainbowGuideUI = AddPage(new MegaRainbowGuideUI());
        Button<MegaRainbowButtonUI>()?.SetAction(OpenPanel);
        // Leaving a level midway costs the wins only if the rainbow was on; a count below the goal
        // is kept. Both branches end in UpdateEvent, since ResetEvent reaches it through
        // SetProgress.
        if (LocalEventsHandler.WasLevelAbandoned && Data.IsMegaRainbowActivated())
            ResetEvent();
        else
            UpdateEvent();

        // This follows the reset above, so a rainbow just lost clears the flag and the next
        // activation is celebrated again. IsInLevel is tested before TryRaise, or a level would
        // use up the flag without showing the page.
        if (!Data.IsEventActive)
            Introduce(_megaRainbowUI);
        else if (!Data.IsMegaRainbowActivated())
            IsMegaRewardPanelShown.Set(false);
        else if (!IsInLevel && IsMegaRewardPanelShown.TryRaise())
            AddPage(new MegaRainbowRewardUI()).Queue();
    }

    private void Introduce(MegaRainbowUI page)
    {
        // Saved before the page is queued, so the introduction is not repeated if the game closes
        // early.
        Data.IsEventActive = true;
        ProfileHelper.SaveWallet();
        page.Queue(() => Node.Add(new MegaRainbowTutorial(page)));
    }

    private void SetProgress(int step)
    {
        Data.ProgressStep = step;
        ProfileHelper.SaveWallet();
        UpdateEvent();
    }
}
