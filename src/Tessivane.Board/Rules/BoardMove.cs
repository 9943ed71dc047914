namespace Tessivane.Models;

/// <summary>A possible move: the two cells (one twice, for a special set off in place) and the cells that a hint pulses.</summary>
public sealed record BoardMove(Position From, Position To, IReadOnlyList<Position> Positions, int Score);
