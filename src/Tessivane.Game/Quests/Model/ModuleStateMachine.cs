namespace Tessivane.Game.Quests.Model;

public sealed record ModuleStateMachine
{
    /// <summary>The address of the machine whose object is hidden.</summary>
    public string StateManagerPrefab { get; init; } = "";
}
