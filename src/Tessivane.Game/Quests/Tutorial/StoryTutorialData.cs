namespace Tessivane.Game.Quests.Tutorial;

/// <summary>One lesson, and when it is given.</summary>
public sealed record StoryTutorialData(StoryTutorialStep[] Steps)
{
    /// <summary>The pack that it belongs to, or the level for a level's lesson; both count from 1.</summary>
    public int StartPackNumber { get; init; }

    /// <summary>It belongs to a level and not to a pack.</summary>
    public bool StartsAfterLevel { get; init; }

    /// <summary>It may show at any level from its own on.</summary>
    public bool ShowAnytimeAfterRequirements { get; init; }

    /// <summary>A pack's lesson that waits for the end of a quest.</summary>
    public bool StartsAfterQuest { get; init; }

    /// <summary>The lesson about timed repairs.</summary>
    public bool StartsWithCustomCallback { get; init; }

    /// <summary>A bare hand that keeps pointing at a live event until it is tapped.</summary>
    public bool IsRepeatingForEvent { get; init; }

    /// <summary>A live event's type, or "EventRepeating".</summary>
    public string TutorialTag { get; init; } = "";

    /// <summary>The page that it explains.</summary>
    public string PageName { get; init; } = "";

    /// <summary>Its steps show a button to go on.</summary>
    public bool HasNextButton { get; init; }

    internal string FirstTarget => Steps.FirstOrDefault()?.TargetObjectTag ?? "";
}
