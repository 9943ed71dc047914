using System.Text.Json.Serialization;

namespace Tessivane;

/// <summary>One scene of the story. A save holds only what the quest menu shows of it.</summary>
public sealed class Quest
{
    public int NumStars { get; set; }
    public string QuestTitle { get; set; } = "";

    /// <summary>An art key.</summary>
    public string QuestIcon { get; set; } = "";

    public string QuestLabelText { get; set; } = "";

    [JsonIgnore]
    public List<Step> StepsList { get; init; } = [];

    /// <summary>The state machines that are switched when it ends.</summary>
    [JsonIgnore]
    public List<StateMachineSetup> StatesList { get; init; } = [];

    /// <summary>Things that stand in the house only while it plays.</summary>
    [JsonIgnore]
    public List<QuestProp> Props { get; init; } = [];

    [JsonIgnore]
    public IEnumerable<Module> Modules => StepsList.SelectMany(step => step.ModulesList);
}
