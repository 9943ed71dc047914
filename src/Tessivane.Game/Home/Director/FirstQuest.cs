namespace Tessivane;

/// <summary>A brand-new player's story starts by itself.</summary>
internal static class FirstQuest
{
    /// <summary>Started from the boot, and not a development build on a device.</summary>
    public static bool IsPlayersRun =>
        GameManager.Instance.StartedFromLoadingPage && LaunchOptions.Current is not { DevelopmentBuild: true, InEditor: false };

    public static void StartForNewPlayer()
    {
        var skipped = Stores.Preferences.GetInt("DevTool_SkipTutorial") == 1;
        if (!IsPlayersRun || skipped || HomeWorld.Story is not { CurrentPack: 0, Tutorial.HasStartedTutorial: false })
            return;
        HomeWorld.Managers.CameraMove.SetLetCameraMove(false);
        // QUESTS: HomeWorld.Managers.QuestManager.StartQuestWithDelay(0);
        // QUESTS: UIStoryTutorial.Instance?.SetBlackScreenActive(false, 2, 0.6f, false);
    }
}
