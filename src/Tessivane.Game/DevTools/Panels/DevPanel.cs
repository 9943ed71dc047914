/*
 * Lays out a handle button, a strip of tab buttons and one hidden panel for each tab. The
 * constructor builds each tab's rows and passes them to AddTab, which makes the panel and
 * registers it with _tabs. A tab button goes through Toggle to _tabs, which hides the other
 * panels, while the handle goes through ToggleStrip. The buttons inside the panels call methods on
 * Actions and on the action groups that it holds, so one ActionManager serves all the tabs.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.DevTools.Actions;
using static Tessivane.Game.DevTools.DevKit;

namespace Tessivane.Game.DevTools.Panels;

/// <summary>The QA buttons, in tabs that fold away behind a handle on the bottom edge.</summary>
public sealed class DevPanel : Widget
{
    private readonly HandleDevTools _tabs = new();
    private readonly Row _strip = Line().OnCard(14).Blocking().Inactive();

    public DevPanel()
    {
        this.Filling().With(_tabs);
        // The handle is a child of this widget and not of the strip, so it can still be pressed
        // while the strip is folded away.
        Add(Button("Dev", ToggleStrip, Hue.Purple).Anchored(Anchors.Bottom, -20, 4));
        Add(_strip.Anchored(Anchors.Bottom, 0, ButtonHeight + 10));
        AddTab("Profile", ProfileTab());
        AddTab("Wallet", WalletTab());
        AddTab("Events", EventsTab(Actions.Events));
        AddTab("Offers", OffersTab(Actions.Offers));
        AddTab("Piggy bank", PiggyBankTab(Actions.PiggyBank));
        AddTab("System", SystemTab());
    }

    /// <summary>
    /// Created by an initializer, so it exists before the constructor body hands its methods to the
    /// buttons.
    /// </summary>
    public ActionManager Actions { get; } = new();

    private static Row Section(string title, params Widget[] items) =>
        Line([Text(title, Styles.Heading.Sized(36).Aligned(TextAlign.Left)).Wide(250), .. items]);

    /// <summary>
    /// Joins two delegates into one that calls read and then apply in a single press, so apply can
    /// rely on what read left behind. If read throws, apply does not run.
    /// </summary>
    private static Action Both(Action read, Action apply) => read + apply;

    private static Row[] EventsTab(EventActions events) =>
    [
        Section(
            "Streaks",
            Button("Butler +1", events.AddButlerLevel),
            Button("MegaRainbow +1", events.IncreaseStep),
            Button("MegaRainbow full", events.ActivateMegaRainbow)),
        Section(
            "BakeOff step",
            events.StepField,
            Button("Read step", events.BakeOff_GetStep),
            Button("Win this step", Both(events.BakeOff_GetStepInput, events.BakeOff_SetStep), Hue.Green),
            Button("Reset round", events.BakeOff_ResetStep, Hue.Red)),
        Section(
            "Amount",
            events.AmountField,
            Button("Add bombs", Both(events.BakeOff_AddBombs, events.BakeOff_SetBombs), Hue.Green),
            Button("Add pillows", Both(events.PC_AddPillows, events.PC_SetPillows), Hue.Green)),
        Section(
            "Start over",
            Button("Reset BakeOff", events.BakeOff_ResetEvent, Hue.Red),
            Button("Reset PillowCarnival", events.PC_ResetEvent, Hue.Red)),
    ];

    /// <summary>
    /// Offers are picked by index: 0, 1 and 2 for the ones at home. In a level, 0 is the plain
    /// "Lose offer" and Range(1, 3) adds 1, 2 and 3, whose labels carry the same number. Each
    /// lambda captures its own number, so the buttons do not share the last one.
    /// </summary>
    private static Row[] OffersTab(OfferActions offers) =>
    [
        Section(
            "Reset at home",
            Button("Offer one", () => offers.ResetOffer(0), Hue.Red),
            Button("Offer two", () => offers.ResetOffer(1), Hue.Red),
            Button("Endless offer", () => offers.ResetOffer(2), Hue.Red)),
        Section(
            "Reset in a level",
            [
                Button("Lose offer", () => offers.ResetLoseOffer(0), Hue.Red),
                .. Enumerable.Range(1, 3).Select(number => Button($"Lose offer {number}", () => offers.ResetLoseOffer(number), Hue.Red)),
            ]),
        Section(
            "Endless step",
            Button("Show step", offers.GetStepEndlessOffer),
            Button("Pass step", offers.PassStepEndlessOffer, Hue.Green),
            offers.StepText),
        Section(
            "Its next start",
            Button("Show time", offers.GetNextActivationTime_EndlessOffer),
            Button("Bring forward", offers.ChangeEndlessOfferActivationTime, Hue.Green),
            offers.NextActivationText),
    ];

    private static Row[] PiggyBankTab(PiggyBankButtonActions bank) =>
    [
        Section("Coins per win", Button("−150", bank.Min150), Button("+150", bank.Add150), bank.PerWinCoin),
        Section("Inspect", Button("Log coins", bank.LogPiggyCoins), Button("Log timer", bank.ShowTimerState)),
        Section("Bank", Button("Toggle icon", bank.ToggleIcon), Button("Reset bank", bank.ResetPiggyBank, Hue.Red)),
    ];

    private Row[] ProfileTab() =>
    [
        Section(
            "Jump",
            Button("Level and pack picker", Actions.TEST_GAME_OpenClosePanel),
            Button("Go to level", Actions.TEST_GAME_SetLevel, Hue.Green),
            Button("Go to pack", Actions.TEST_GAME_PickScene, Hue.Green)),
        Section("Scene", Button("Reload scene", Actions.ReloadScene), Button("Skip tutorial", Actions.SkipTutorial)),
        Section(
            "Delete saves",
            Button("Reset profile", Actions.ResetProfile, Hue.Red),
            Button("Delete data and reboot", Actions.DeleteDataAndReset, Hue.Red)),
    ];

    /// <summary>
    /// The booster buttons pass only an index from 0 to 2; the 20 minutes in the title is text and
    /// sets nothing.
    /// </summary>
    private Row[] WalletTab() =>
    [
        Section("Gifts", Button("+30 stars", Actions.SetStar, Hue.Green), Button("Reset daily rewards", Actions.ResetDailyRewards)),
        Section(
            "20 minutes of",
            Button("Rockets", () => Actions.RunUnlimitedBooster(0), Hue.Green),
            Button("Bombs", () => Actions.RunUnlimitedBooster(1), Hue.Green),
            Button("Rainbows", () => Actions.RunUnlimitedBooster(2), Hue.Green)),
    ];

    private Row[] SystemTab() =>
    [
        Section("Time", Button("Pause game", Actions.PauseGame, Hue.Red), Button("Continue game", Actions.ContinueGame, Hue.Green)),
        Section("Logging", Button("Stop log", Actions.StopLog, Hue.Red), Button("Continue log", Actions.ContinueLog, Hue.Green)),
        Section("Build", Text(AppInfo.Version), Text("(developer mode)").With(new DevModeObject())),
    ];

    /// <summary>
    /// The button's lambda captures the panel made just before it. The entry in _tabs.Tabs is what
    /// lets HideAllPanels reach the panel; without it, the panel would stay open when another tab
    /// is chosen.
    /// </summary>
    private void AddTab(string name, Row[] sections)
    {
        var panel = Add(new Column(gap: 10, across: Align.End).With(sections).OnCard().Blocking().Inactive());
        // Sits ButtonHeight + 38 higher than the strip, whose own offset is ButtonHeight + 10,
        // which leaves room for the tab buttons below.
        panel.Anchored(Anchors.Bottom, 0, 2 * ButtonHeight + 48);
        var button = _strip.Add(Button(name, () => Toggle(panel), Hue.Blue));
        _tabs.Tabs.Add(new DevToolTab(name, button, panel));
    }

    private void Toggle(Node panel)
    {
        _tabs.TogglePanel(panel);
        Actions.Events.BakeOff_FillCurrentStep();
    }

    /// <summary>
    /// The panels are siblings of the strip, so hiding the strip would not hide them. They are
    /// closed in both directions, so an unfolded strip starts with no tab open.
    /// </summary>
    private void ToggleStrip()
    {
        _strip.Active = !_strip.Active;
        _tabs.HideAllPanels();
    }
}
