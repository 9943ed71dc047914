namespace Tessivane.Game.Quests.Model;

/// <summary>Modules that start together. The step ends when all of them have.</summary>
public sealed class Step
{
    /// <summary>A skip stops here.</summary>
    public bool CanNotBeSkipped { get; set; }

    public string StepTitle { get; init; } = "";
    public List<Module> ModulesList { get; init; } = [];
}
