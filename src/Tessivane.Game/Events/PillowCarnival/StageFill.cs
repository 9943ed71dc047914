namespace Tessivane.Game.Events.PillowCarnival;

/// <summary>What pending pillows do to one stage.</summary>
public readonly record struct StageFill(int Step, int From, int To, bool IsFull);
