/*
 * Adjusts the coins paid in per win and passes other buttons on to the piggy bank manager. The
 * manager is reached through a check that logs a warning and gives null while none exists, so
 * those presses then do nothing.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Home.Hub;

namespace Tessivane.Game.DevTools.Actions;

/// <summary>Tunes and inspects the piggy bank. A changed deposit lasts until the game is closed.</summary>
public sealed class PiggyBankButtonActions
{
    private const int Step = 150;

    /// <summary>
    /// Filled when this object is made, with 0 if there is no manager yet; after that only
    /// ChangeDeposit updates it.
    /// </summary>
    public Label PerWinCoin { get; } = DevKit.Text(Numbers.Plain(Bank?.Config.PerWinBaseCoins ?? 0));

    private static PiggyBankManager? Bank => PiggyBankManagerLoaded() ? PiggyBankManager.Instance : null;

    public static bool PiggyBankManagerLoaded()
    {
        if (!PiggyBankManager.HasInstance)
            Log.Warning("PiggyBankManager not ready");
        return PiggyBankManager.HasInstance;
    }

    public void Add150() => ChangeDeposit(Step, least: 0);

    public void Min150() => ChangeDeposit(-Step, least: Step);

    public void LogPiggyCoins() => Bank?.LogCoins();

    public void ShowTimerState() => Bank?.CheckTimerManagerStatus();

    public void ResetPiggyBank() => Bank?.ResetPiggyBank();

    public void ToggleIcon()
    {
        if (ActionManager.Needed(UiPageManager.Instance.Get<HomeUiPage>(), "the home")?.PiggyBankButton is { } icon)
            icon.Active = !icon.Active;
    }

    /// <summary>
    /// The deposit is capped by the room left, then raised to the floor, so the floor wins. With a
    /// deposit of 300, a threshold of 1000 and 800 coins, Add150 gives min(450, 200) = 200.
    /// </summary>
    private void ChangeDeposit(int by, int least)
    {
        if (Bank is not { Config: var config } bank)
            return;
        var deposit = Math.Max(least, Math.Min(config.PerWinBaseCoins + by, config.Threshold2Full - bank.State.coins));
        bank.Config = config with { PerWinBaseCoins = deposit };
        PerWinCoin.Text = Numbers.Plain(deposit);
    }
}
