namespace Tessivane.Engine.Drawing;

internal enum Sorting
{
    /// <summary>Draws nothing itself.</summary>
    None,

    /// <summary>Sorted on its own, and so is each child.</summary>
    Single,

    /// <summary>Sorted as one, with all under it drawn in tree order.</summary>
    Group,
}
