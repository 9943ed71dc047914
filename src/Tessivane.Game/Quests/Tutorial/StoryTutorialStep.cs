namespace Tessivane.Game.Quests.Tutorial;

public sealed record StoryTutorialStep
{
    /// <summary>What the guide says; it may hold "{eventName}". Without it there is only the hand.</summary>
    public string Dialogue { get; init; } = "";

    /// <summary>The tag of what is pointed at; none for a step that only talks.</summary>
    public string TargetObjectTag { get; init; } = "";

    /// <summary>A tap anywhere ends the step, and does not reach the target.</summary>
    public bool TouchAnywhereToSkip { get; init; }

    /// <summary>A tap on the target ends the step without pressing it.</summary>
    public bool DisableTargetButton { get; init; }

    /// <summary>Where the hand is beside the target: Top, Right or Bottom.</summary>
    public TutorialGuidePosition PointerPosition { get; init; }

    /// <summary>Where the words are beside the hand, if the screen has room there.</summary>
    public TutorialGuidePosition DialoguePosition { get; init; }

    /// <summary>Seconds to wait for the target to come to rest.</summary>
    public float PositionSetDelay { get; init; }
}
