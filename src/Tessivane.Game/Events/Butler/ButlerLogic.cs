/*
 * Ties the streak kept in the wallet to its page and its button. RunEvent adds the page, wires the
 * button, queues the page the first time, and then either empties or redraws the streak. Nothing
 * here raises the level: UpdateEvent shows whatever the wallet holds at that moment.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.Butler;

/// <summary>Wins in a row fill Mash Rahim's tray with boosters and moves for the next level. A loss empties it.</summary>
public sealed class ButlerLogic(LocalEventSciptableObject definition) : BaseLocalEvent(definition)
{
    /// <summary>
    /// Null until RunEvent gets past its first check, hence the null checks in UpdateEvent and
    /// OpenPanel.
    /// </summary>
    private ButlerUI? _butlerUI;

    private static ButlerEventData Data => Wallet.ButlerData;

    public override void UpdateEvent()
    {
        _butlerUI?.UpdateInfoPanel(Data.CurrentButlerLevel);
        Button<ButlerButtonUI>()?.UpdateButtonUi(Data.CurrentButlerLevel);
    }

    public void OpenPanel() => _butlerUI?.Show();

    public override void ResetEvent()
    {
        Data.CurrentButlerLevel = 0;
        ProfileHelper.SaveWallet();
        UpdateEvent();
    }

    protected internal override LocalEventButton CreateButton(LocalEventBtnParent place) => new ButlerButtonUI(EventTitle, Hue.Teal);

    protected override void RunEvent()
    {
        // The event is not introduced inside a level. The flag stays false, so a later run outside
        // one does it, and until then ButlerRewardsData.Draw brings nothing.
        if (!Data.IsEventActive && IsInLevel)
            return;
        _butlerUI = AddPage(new ButlerUI(EventTitle));
        Button<ButlerButtonUI>()?.SetAction(OpenPanel);
        if (!Data.IsEventActive)
        {
            Data.IsEventActive = true;
            ProfileHelper.SaveWallet();
            _butlerUI.Queue();
        }

        // An abandoned level costs the streak as a loss does. ResetEvent ends in UpdateEvent, so
        // both branches redraw the page and button set up above.
        if (LocalEventsHandler.WasLevelAbandoned)
            ResetEvent();
        else
            UpdateEvent();
    }
}
