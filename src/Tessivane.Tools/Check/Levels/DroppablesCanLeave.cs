using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>Every droppable, laid out or brought by a spout, is proof against blasts and has a way down to an exit.</summary>
internal sealed class DroppablesCanLeave : ILevelRule
{
    public IEnumerable<string> Faults(Level level)
    {
        foreach (var cell in level.Layouts().SelectMany(layout => layout.ByRows))
        {
            IEnumerable<Piece?> brought = cell.Tile.CanGenerateCollectible ? level.CollectiblePieces : [];
            foreach (var droppable in brought.Append(cell.Piece).OfType<PieceDroppable>())
            {
                if (!droppable.Unremovable)
                    yield return level.Fault(cell, $"'{droppable}' must be unremovable, or a blast counts as its arrival");
                if (!FlowSurvey.LeadsToExit(level, cell.Position))
                    yield return level.Fault(cell, $"'{droppable}' cannot fall to an exit from here");
            }
        }
    }
}
