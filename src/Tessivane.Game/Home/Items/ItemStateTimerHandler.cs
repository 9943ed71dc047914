namespace Tessivane;

/// <summary>An item's side of a timed repair.</summary>
internal static class ItemStateTimerHandler
{
    public static void Run(int itemID, State state, bool isFirstTime, Action onComplete)
    {
        // QUESTS: var (timer, quests) = (HomeWorld.Managers.ItemTimerManager, HomeWorld.Managers.QuestManager);
        // QUESTS: timer.IsTimerSelectable = !state.Upgrade;
        // QUESTS: timer.OnTimerComplete = onComplete;
        // QUESTS: quests.SetTimerQuest(state, isFirstTime);
        Log.Info($"TimerBug >> ItemStateTimerHandler >> Run and cost = {state.CostOfFixing}");
        var repair = HomeWorld.Story.Fixable;
        (repair.FixableItem.RepairedItemID, repair.IsTimerQuestActive) = (itemID, true);
        // QUESTS: quests.IsThisStepTimerRun = true;
        // QUESTS: timer.Run(state.DurationInSeconds, state.TimerPositionInScene, state.CostOfFixing);
    }

    /// <summary>Moves the camera to the item behind a black screen, before the choice that ends a repair.</summary>
    public static IEnumerator<Wait> Select(Action openChoice)
    {
        Log.Info("Black screen active SetCameraPosition ");
        UiPageManager.Instance.ActivePage("BlackScreenUiPage");
        UiPageManager.Instance.OnChangeGameMode?.Invoke(false);
        yield return Wait.Seconds(BlackScreen.DelayToStayBlackScreen / 2);
        // QUESTS: HomeWorld.Managers.ModuleCameraHandler.RunIdle(HomeWorld.Managers.QuestManager.GetCameraModuleAfterSelectableTimer(), true);
        yield return Wait.Seconds(BlackScreen.DelayToStayBlackScreen / 2);
        yield return Wait.Frame;
        openChoice();
    }
}
