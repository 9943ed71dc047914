using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Progress;

/// <summary>A position in the story. A save holds copies of its records, but a quest is taken up again by its indexes.</summary>
public sealed record RunningQuest
{
    public Quest? CurrentQuest { get; set; }

    public Step? CurrentStep { get; set; }

    /// <summary>The module that was started last.</summary>
    public Module? CurrentModule { get; set; }

    public int StepIndex { get; set; }

    /// <summary>In the profile, -1 means that no quest is paused.</summary>
    public int QuestIndexInPack { get; set; }

    public int NumEndedModulesInCurrentStep { get; set; }
}
