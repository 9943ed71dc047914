namespace Tessivane.Game.Quests.Model;

/// <summary>One scene of the story.</summary>
public sealed class Quest
{
    public int NumStars { get; set; }
    public string RoomName { get; set; } = "";
    public int RoomDynamicListIndex { get; set; }
    public string QuestTitle { get; set; } = "";

    /// <summary>An art key.</summary>
    public string QuestIcon { get; set; } = "";

    public string QuestLabelText { get; set; } = "";

    public List<Step> StepsList { get; init; } = [];

    /// <summary>The state machines that are switched when it ends.</summary>
    public List<StateMachineSetup> StatesList { get; init; } = [];

    /// <summary>Things that stand in the house only while it plays.</summary>
    public List<QuestProp> Props { get; init; } = [];

    public IEnumerable<Module> Modules => StepsList.SelectMany(step => step.ModulesList);
}
