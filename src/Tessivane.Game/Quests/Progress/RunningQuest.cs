using System.Text.Json.Serialization;

namespace Tessivane;

/// <summary>A position in the story. The quest and the step are found again by their indexes, so a save does not hold them.</summary>
public sealed record RunningQuest
{
    [JsonIgnore]
    public Quest? CurrentQuest { get; set; }

    [JsonIgnore]
    public Step? CurrentStep { get; set; }

    /// <summary>The module that was started last.</summary>
    public Module? CurrentModule { get; set; }

    public int StepIndex { get; set; }

    /// <summary>In the profile, -1 means that no quest is paused.</summary>
    public int QuestIndexInPack { get; set; }

    public int NumEndedModulesInCurrentStep { get; set; }
}
