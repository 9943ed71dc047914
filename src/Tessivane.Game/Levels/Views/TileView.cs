namespace Tessivane.Views;

/// <summary>What one cell shows now. While a move is being shown the rules' cell is already ahead of it.</summary>
public sealed class TileView
{
    public PieceView? Piece { get; internal set; }

    /// <summary>The living layers, lowest first. A large blocker is on its start cell only.</summary>
    public List<TileBlockView> BlockViews { get; internal set; } = [];

    /// <summary>The hidden object whose first cell this is.</summary>
    public HiddenObjectView? HiddenObject { get; internal set; }
}
