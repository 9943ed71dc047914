namespace Tessivane;

/// <summary>Wins in a row fill Mash Rahim's tray with boosters and moves for the next level. A loss empties it.</summary>
public sealed class ButlerLogic(LocalEventDefinition definition) : BaseLocalEvent(definition)
{
    private static ButlerEventData Data => Wallet.ButlerData;

    public override void UpdateEvent() => Button<ButlerButtonUI>()?.UpdateButtonUi(Data.CurrentButlerLevel);

    public override void ResetEvent()
    {
        Data.CurrentButlerLevel = 0;
        ProfileHelper.SaveWallet();
        UpdateEvent();
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new ButlerButtonUI(EventTitle, Hue.Teal);

    protected override void RunEvent()
    {
        if (!Data.IsEventActive && IsInLevel)
            return;
        var page = AddPage(new ButlerUI(EventTitle));
        Button<ButlerButtonUI>()?.SetAction(page.Show);
        if (!Data.IsEventActive)
        {
            Data.IsEventActive = true;
            ProfileHelper.SaveWallet();
            page.Queue();
        }

        if (LocalEventsHandler.WasLevelAbandoned)
            ResetEvent();
        else
            UpdateEvent();
    }
}
