/*
 * Chooses the lesson to give from the player's pack, level and finished tutorials. Pack lessons
 * and level lessons share one array, split by StartsAfterLevel: OfCurrentPack searches the former
 * and Reached the latter. Where several fit, their order in the array decides, and a search
 * without a match gives null.
 */
using Tessivane.Game.App.PlayerProfile;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>The home's lessons. Each lookup takes the first that fits the player's progress.</summary>
public sealed record StoryTutorials(StoryTutorialData[] TutorialData)
{
    public const string Address = "story/tutorials";

    private static int LevelNumber => ProfileHelper.Profile.Level.LevelNumber;

    private IEnumerable<StoryTutorialData> Reached =>
        TutorialData.Where(data => data.StartsAfterLevel && LevelNumber >= data.StartPackNumber);

    /// <summary>A player who has left the first quest behind but won nothing yet is shown the way to the first level again.</summary>
    public StoryTutorialData? FindTutorialWithCurrentPackNumber() => Story.CurrentPack == 1 && Wallet.StarsCount == 0 && LevelNumber == 1
        ? TutorialData[0] with { StartsAfterQuest = false }
        : OfCurrentPack(isForTimer: false);

    public StoryTutorialData? FindTimerTutorial() => OfCurrentPack(isForTimer: true);

    /// <summary>
    /// Needs the exact level: a lesson for level 5 is found at level 5 and no longer at level 6.
    /// </summary>
    public StoryTutorialData? FindTutorialWithCurrentLevelNumber() =>
        Reached.FirstOrDefault(data =>
            data is { ShowAnytimeAfterRequirements: false, PageName: "" } && data.StartPackNumber == LevelNumber);

    /// <summary>
    /// A lesson counts as done under its first step's target, not under its tag. Once the first
    /// match is done the result is null, and later lessons with the same tag are not tried.
    /// </summary>
    public StoryTutorialData? FindTutorialByTag(string tag) =>
        Reached.FirstOrDefault(data => data is { ShowAnytimeAfterRequirements: true, PageName: "" } && data.TutorialTag == tag) is { } found
        && !Wallet.TutorialsDone.Contains(found.FirstTarget) ? found : null;

    public StoryTutorialData? FindTutorialWithMinimumLevel() => FindTutorialByTag("");

    public StoryTutorialData? FindTutorialByPage() => Reached.FirstOrDefault(data => data.PageName != "");

    /// <summary>
    /// CurrentPack counts from 0 and StartPackNumber from 1, so CurrentPack 0 finds the lessons of
    /// pack 1.
    /// </summary>
    private StoryTutorialData? OfCurrentPack(bool isForTimer) => TutorialData.FirstOrDefault(data =>
        !data.StartsAfterLevel && data.StartsWithCustomCallback == isForTimer && data.StartPackNumber == Story.CurrentPack + 1);
}
