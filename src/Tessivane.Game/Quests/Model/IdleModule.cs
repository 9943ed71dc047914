namespace Tessivane.Game.Quests.Model;

/// <summary>A piece of idle behaviour in the form of quest modules. The house's own idle life does not use it.</summary>
public sealed record IdleModule
{
    public ModuleAnimation Animation { get; init; } = new();
    public ModuleBalloonDialogue Dialogue { get; init; } = new();
    public ModuleWalk Walk { get; init; } = new();
}
