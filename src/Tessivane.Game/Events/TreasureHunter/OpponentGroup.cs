namespace Tessivane.Game.Events.TreasureHunter;

/// <param name="Stages">One for each milestone, the start included.</param>
public sealed record OpponentGroup(EliminationRange[] Stages);
