/*
 * Carries out the dev panel's event buttons by finding the running event in the open scenes at
 * each press, so no event is held across a scene change. Numbers take two presses: one reads a
 * text field into a private field, and another hands the stored number to the event. An event
 * looked up through Event<T> but not found gives the tester a message, and the call is skipped.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.MegaRainbow;
using Tessivane.Game.Events.PillowCarnival;

namespace Tessivane.Game.DevTools.Actions;

/// <summary>Cheats for the live events. The events are made anew with every scene, so each press looks its event up.</summary>
public sealed class EventActions
{
    private const int LastBakeOffStep = 11;
    private const int LastButlerLevel = 3;

    /// <summary>
    /// Kept between presses, since reading the step and applying it are separate actions.
    /// </summary>
    private int _step;
    private int _bombs;
    private int _pillows;

    public TextField StepField { get; } = DevKit.Field();

    /// <summary>BakeOff's bombs or PillowCarnival's pillows.</summary>
    public TextField AmountField { get; } = DevKit.Field();

    private static MegaRainbowLogic? MegaLogic => Event<MegaRainbowLogic>("MegaRainbow");

    private static BakeOffLogic? BakeOff => Event<BakeOffLogic>("BakeOff");

    private static PillowCarnivalLogic? PillowCarnival => Event<PillowCarnivalLogic>("PillowCarnival");

    public void AddButlerLevel()
    {
        var butler = ProfileHelper.Profile.Wallet.ButlerData;
        // Only a level of exactly 3 wraps round to 0; any other goes up through
        // AddButlerLevelForTest.
        if (butler.CurrentButlerLevel != LastButlerLevel)
        {
            butler.AddButlerLevelForTest();
        }
        else
        {
            butler.CurrentButlerLevel = 0;
            ProfileHelper.SaveWallet();
        }

        // The profile has changed even when no butler is in the scene; only this refresh is then
        // left out, with no message.
        Scenes.Find<ButlerLogic>()?.UpdateEvent();
    }

    public void ActivateMegaRainbow() => MegaLogic?.ActivateMegaRainbow();

    public void IncreaseStep() => MegaLogic?.IncreaseStep();

    public void BakeOff_FillCurrentStep()
    {
        // Tested with a plain search first, because BakeOff_GetStep would show the "This needs"
        // message when the event is missing.
        if (Scenes.Find<BakeOffLogic>() is not null)
            BakeOff_GetStep();
    }

    public void BakeOff_GetStep() => StepField.Text = Numbers.Plain(_step = BakeOff?.Model.Step ?? _step);

    /// <summary>
    /// Text that is not a number leaves the step as it was, and one out of range is pulled in: 15
    /// becomes 11.
    /// </summary>
    public void BakeOff_GetStepInput() => _step = Math.Clamp(Read(StepField) ?? _step, 0, LastBakeOffStep);

    public void BakeOff_SetStep()
    {
        Log.Info(Numbers.Plain(_step));
        if (BakeOff is not { } bakeOff)
            return;
        // One lookup serves both calls, so they reach the same event.
        bakeOff.SetStep(_step);
        bakeOff.NextStep();
    }

    public void BakeOff_ResetStep() => BakeOff?.ResetStep();

    public void BakeOff_ResetEvent() => BakeOff?.RestartEvent();

    /// <summary>
    /// Unreadable text counts as 0 here, whereas the step keeps its former value.
    /// </summary>
    public void BakeOff_AddBombs() => _bombs = Read(AmountField) ?? 0;

    public void BakeOff_SetBombs()
    {
        Log.Info(Numbers.Plain(_bombs));
        BakeOff?.AddBombs(_bombs);
    }

    public void PC_AddPillows() => _pillows = Read(AmountField) ?? 0;

    public void PC_SetPillows()
    {
        Log.Info(Numbers.Plain(_pillows));
        PillowCarnival?.AddRedTile(_pillows);
    }

    public void PC_ResetEvent() => PillowCarnival?.RestartEvent();

    private static T? Event<T>(string name) where T : class => ActionManager.Needed(Scenes.Find<T>(), $"a level at which {name} runs");

    private static int? Read(TextField field)
    {
        var number = Numbers.Parse(field.Text);
        if (number is null)
            Log.Warning("Invalid number entered!");
        return number;
    }
}
