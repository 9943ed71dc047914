/*
 * Decides whether the opening quest should start without a tap, and starts it. StoryBoardManager
 * calls it shortly after the story scene appears, and RateUsPrompt shares the IsPlayersRun test.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.App;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Game.Home.Director;

/// <summary>A brand-new player's story starts by itself.</summary>
internal static class FirstQuest
{
    public const string SkipKey = "DevTool_SkipTutorial";

    /// <summary>Started from the boot, and not a tester's development build.</summary>
    public static bool IsPlayersRun =>
        GameManager.Instance.StartedFromLoadingPage && LaunchOptions.Current is not { DevelopmentBuild: true, InEditor: false };

    /// <summary>
    /// A stored 1 under SkipKey turns the start off; so does any progress past pack 0 or a tutorial
    /// already begun.
    /// </summary>
    public static bool IsDue => IsPlayersRun && Stores.Preferences.GetInt(SkipKey) != 1
        && HomeWorld.Story is { CurrentPack: 0, Tutorial.HasStartedTutorial: false };

    public static void StartForNewPlayer()
    {
        if (!IsDue)
            return;
        // The camera is held first, so the player cannot drag the view away as the quest begins.
        HomeWorld.Managers.CameraMove.SetLetCameraMove(false);
        HomeWorld.Quests.StartQuestWithDelay(0);
        UIStoryTutorial.Instance?.LiftBlackScreen(2);
    }
}
