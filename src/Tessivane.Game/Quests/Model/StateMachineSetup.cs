namespace Tessivane.Game.Quests.Model;

/// <summary>The state in which a quest leaves a state machine.</summary>
/// <param name="Address">The address of the machine's template.</param>
/// <param name="State">The state's name.</param>
public sealed record StateMachineSetup(string Address, int RoomID, string State);
