/*
 * Starts the countdown of a timed repair and, once it is over, leads the player back to the choice
 * of design. Run records the repair in the shared quest and story state and then starts the timer
 * manager. Select is a routine, so nothing in it happens until it is stepped, and openChoice is
 * its last act.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;

namespace Tessivane.Game.Home.Items;

/// <summary>An item's side of a timed repair.</summary>
internal static class ItemStateTimerHandler
{
    private static readonly Vector2 TimerPosOffset = new(0, 6);

    /// <summary>A place for the countdown, above what the item shows.</summary>
    public static Vector2 CalculateTimerPos(RoomItem item) => (item.Look?.WorldPosition ?? Vector2.Zero) + TimerPosOffset;

    public static void Run(int itemID, State state, bool isFirstTime, Action onComplete)
    {
        var (timer, quests) = (HomeWorld.Managers.ItemTimerManager, HomeWorld.Quests);
        timer.IsTimerSelectable = !state.Upgrade;
        // The callback and the repair's record are set before the timer runs, so they are in place
        // however soon it completes.
        timer.OnTimerComplete = onComplete;
        quests.Timers.SetTimerQuest(state, isFirstTime);
        Log.Info($"TimerBug >> ItemStateTimerHandler >> Run and cost = {state.CostOfFixing}");
        var repair = HomeWorld.Story.Fixable;
        (repair.FixableItem.RepairedItemID, repair.IsTimerQuestActive) = (itemID, true);
        timer.Run(state.DurationInSeconds, state.TimerPositionInScene, state.CostOfFixing);
    }

    /// <summary>Moves the camera to the item behind a black screen, before the choice that ends a repair.</summary>
    public static IEnumerator<Wait> Select(Action openChoice)
    {
        Log.Info("Black screen active SetCameraPosition ");
        UiPageManager.Instance.ActivePage(nameof(BlackScreenUiPage));
        UiPageManager.Instance.OnChangeGameMode?.Invoke(false);
        // The wait is split in halves round the camera's move, which keeps the jump in the middle
        // of the black screen.
        yield return Wait.Seconds(BlackScreen.DelayToStayBlackScreen / 2);
        HomeWorld.Managers.ModuleCameraHandler.RunIdle(HomeWorld.Quests.Timers.GetCameraModuleAfterSelectableTimer(), true);
        yield return Wait.Seconds(BlackScreen.DelayToStayBlackScreen / 2);
        yield return Wait.Frame;
        openChoice();
    }
}
