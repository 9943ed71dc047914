using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>Pieces can reach every cell, except those that the level lists as <c>unrefilled</c>.</summary>
internal sealed class CellsAreRefilled : ILevelRule
{
    public IEnumerable<string> Faults(Level level) => FlowSurvey.CellsNeverRefilled(level).Except(level.UnrefilledCells)
        .Select(position => level.Fault(level.Layout[position], "nothing refills it; if that is meant, list it under 'unrefilled'"));
}
