namespace Tessivane.Game.Events.TreasureHunter;

/// <summary>The rivals still in the run at a milestone, both bounds included.</summary>
public sealed record EliminationRange(int Min, int Max);
