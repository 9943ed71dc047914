using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>One rule that every level must keep, beyond what its reader insists on. Implementations are found by reflection.</summary>
internal interface ILevelRule
{
    /// <summary>One line for each fault, starting with its place in the level.</summary>
    IEnumerable<string> Faults(Level level);
}
