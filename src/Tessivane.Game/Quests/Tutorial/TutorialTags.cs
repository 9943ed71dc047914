/*
 * Holds the tags by which lesson code finds its target widgets, and tells which booster item, if
 * any, a tag stands for.
 */
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>The targets that the tutorial's own code looks up. The rest are named only in its content.</summary>
public static class TutorialTags
{
    public const string PlayButton = "StoryPlayButton";
    public const string QuestButton = "StoryQuestButton";
    public const string StartLevelButton = "StoryStartLevelButton";
    public const string TimerBox = "StoryTimerBox";
    public const string PayTimerButton = "StoryPayTimerButton";
    public const string ConfirmItemButton = "StoryConfirmItemButton";

    public static readonly IReadOnlyList<string> QuestButtons =
        ["StoryStartQuestAButton", "StoryStartQuestBButton", "StoryStartQuestCButton"];

    /// <summary>
    /// Matches the whole tag, so "StoryBombBooster" gives GameplayItem.Bomb; null for one that
    /// names no booster, and then OnLevelDetailsOpened leaves the wallet alone.
    /// </summary>
    public static GameplayItem? BoosterOf(string tag) => tag switch
    {
        "StoryRocketBooster" => GameplayItem.Rocket,
        "StoryBombBooster" => GameplayItem.Bomb,
        "StoryRainbowBooster" => GameplayItem.Rainbow,
        _ => null,
    };
}
