namespace Tessivane;

/// <summary>Enough wins switch the golden rainbow on. Only a loss while it is on takes them away.</summary>
public sealed class MegaRainbowLogic(LocalEventDefinition definition) : BaseLocalEvent(definition)
{
    private static readonly PreferenceFlag MegaRewardShown = new("MegaRewardShown");

    private MegaRainbowUI? _page;

    private static MegaRainbowData Data => Wallet.MegaRainbowData;

    public override void UpdateEvent()
    {
        _page?.SetProgressBar(Data);
        Button<MegaRainbowButtonUI>()?.UpdateButtonUi(Data);
    }

    public override void ResetEvent() => SetProgress(0);

    public void ActivateMegaRainbow() => SetProgress(Data.MegaActivationStep);

    public void IncreaseStep() => SetProgress(Data.ProgressStep + 1);

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new MegaRainbowButtonUI();

    protected override void RunEvent()
    {
        if (!Data.IsEventActive && IsInLevel)
            return;
        _page = AddPage(new MegaRainbowUI(EventTitle, Data.MegaActivationStep, AddPage(new MegaRainbowGuideUI()).Show));
        Button<MegaRainbowButtonUI>()?.SetAction(_page.Show);
        if (LocalEventsHandler.WasLevelAbandoned && Data.IsMegaRainbowActivated())
            ResetEvent();
        else
            UpdateEvent();

        if (!Data.IsEventActive)
            Introduce(_page);
        else if (!Data.IsMegaRainbowActivated())
            MegaRewardShown.Set(false);
        else if (!IsInLevel && MegaRewardShown.TryRaise())
            AddPage(new MegaRainbowRewardUI()).Queue();
    }

    private void Introduce(MegaRainbowUI page)
    {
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
