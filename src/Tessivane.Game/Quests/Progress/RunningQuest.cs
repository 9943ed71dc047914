namespace Tessivane;

/// <summary>A position in the story.</summary>
public sealed class RunningQuest
{
    public int StepIndex { get; set; }

    /// <summary>In the profile, -1 means that no quest is paused.</summary>
    public int QuestIndexInPack { get; set; }

    public int NumEndedModulesInCurrentStep { get; set; }
}
