namespace Tessivane.Models;

/// <summary>One block on one cell. It keeps its identity for the whole play, on rails too, so a view can be keyed by it.</summary>
public sealed class BlockLayer(Block block)
{
    public Block Block { get; } = block;

    public int Health { get; internal set; } = block.StartHealth;

    /// <summary>Holds a cell for a multi-cell block that is drawn, and counted, at its start cell.</summary>
    public bool IsPlaceholder { get; internal set; }

    /// <summary>The colours that a pinwheel still needs.</summary>
    public IReadOnlyList<string> ColorCodes { get; internal set; } = [];

    public bool IsAlive => Health > 0;

    public bool BlockIsDamaged => Health < Block.MaxHealth;

    internal BlockLayer Clone() => (BlockLayer)MemberwiseClone();
}
