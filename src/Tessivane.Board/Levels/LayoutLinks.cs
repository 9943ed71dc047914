/*
 * Links what one cell's text cannot settle alone. Note gathers the parts that reach across cells,
 * and Resolve, called once all of them are noted, ties them together on the TileData cells
 * themselves. Portals are paired first; one scan from the top left then lays large blockers and
 * hidden objects as rectangles and lists each chain's linked neighbours. The searches go through
 * the shared list of parts, so one noted late would be missed. A group that does not fit its shape
 * raises a content fault naming the cell.
 */
namespace Tessivane.Models;

/// <summary>
/// Joins up what spans cells in a layout: portals, chains, large blockers and hidden objects. Arguments tell groups apart.
/// </summary>
internal sealed class LayoutLinks(Notation notation, BoardGrid grid, IReadOnlyList<Piece> colours)
{
    private readonly List<Part> _parts = [];

    /// <summary>
    /// Assets of other kinds are ignored, so a caller may pass whatever it reads.
    /// </summary>
    public void Note(TileData cell, BoardAsset asset, string argument)
    {
        if (asset is TileObstacleTeleporter or BlockHidden or BlockBlockerLarge or Block { HasChainedConnection: true })
            _parts.Add(new Part(cell, asset, argument));
    }

    public void Resolve()
    {
        // False sorts before true, so the input comes first, as LinkPortal's pattern expects; two
        // inputs, or a third end, fail that pattern.
        foreach (var pair in _parts.Where(part => part.Asset is TileObstacleTeleporter).GroupBy(part => part.Argument))
            LinkPortal([.. pair.OrderBy(part => !part.IsInput)]);

        // From the top left, which is where a rectangle is first met.
        foreach (var part in _parts.OrderByDescending(part => part.Cell.Position.y).ThenBy(part => part.Cell.Position.x))
        {
            // A cell that already has BlockData belongs to a rectangle laid from an earlier
            // corner, so it must not start another.
            if (part.Asset is BlockBlockerLarge large && part.Cell.BlockData is null)
                LayLarge(part, large);
            else if (part.Asset is BlockHidden hidden && part.Cell.HiddenObject is null)
                LayHidden(part, hidden);
            else if (part.Asset is Block { HasChainedConnection: true })
                LinkChain(part);
        }
    }

    private void LinkPortal(List<Part> ends)
    {
        if (ends is not [{ IsInput: true } input, { IsInput: false } output])
            throw Fault(ends[0].Cell, $"portal '{ends[0].Argument}' needs exactly one input and one output");
        input.Cell.PortalOutput = output.Cell.Position;
        output.Cell.PortalInput = input.Cell.Position;
    }

    /// <summary>
    /// Neighbours are linked when their groups share a letter, so that a lock can hold several chains apart from each other.
    /// </summary>
    private void LinkChain(Part link) => link.Cell.ConnectedTo =
    [
        .. from next in grid.Neighbours(link.Cell)
           where _parts.Exists(other => other.Cell == next && other.Asset is Block { HasChainedConnection: true }
               && other.Asset.GetType() == link.Asset.GetType()
               && (other.Argument == link.Argument || other.Argument.Any(link.Argument.Contains)))
           select next.Position,
    ];

    /// <summary>
    /// The start cell is the block's top left. Each covered cell must hold the same block and be
    /// unclaimed, so overlapping blocks fault; all cells then share one TileBlock, and all but the
    /// start become placeholders.
    /// </summary>
    private void LayLarge(Part start, BlockBlockerLarge block)
    {
        var data = new TileBlock(block.BlockSize, start.Cell.Position, block is BlockBlockerPinwheel ? ColoursOf(start) : []);
        foreach (var position in data.Cells)
        {
            if (grid.At(position) is not { BlockData: null } cell || !cell.HasBlockOfType(block))
                throw Fault(start.Cell, $"'{block}' must be written on each of its {block.BlockSize} cells");
            cell.BlockData = data;
            var layer = cell.Layers.First(layer => layer.Block == block);
            (layer.IsPlaceholder, layer.ColorCodes) = (cell != start.Cell, data.ColorCodes);
            // A pinwheel has one health for each of its colours.
            layer.Health = block is BlockBlockerPinwheel ? data.ColorCodes.Count : layer.Health;
        }
    }

    private List<string> ColoursOf(Part pinwheel)
    {
        var codes = colours.Select(piece => piece.CodeName).Distinct().ToList();
        // Each distinct letter takes the first colour code that starts with it, so "rgr" gives two
        // colours; no argument gives all the level's colours.
        return pinwheel.Argument == "" ? codes : [.. pinwheel.Argument.Distinct().Select(initial =>
            codes.Find(code => code.StartsWith(initial)) ?? throw Fault(pinwheel.Cell, $"the level has no colour '{initial}'"))];
    }

    private void LayHidden(Part corner, BlockHidden block)
    {
        var size = block.CanJump ? new Size(1, 1) : new Size(Extent(corner, new Position(1, 0)), Extent(corner, Position.Down));
        // The corner is the top left but the object is placed by its lowest row: from (2, 5), a
        // height of 2 gives (2, 4).
        var hidden = new TileHiddenObject(block, corner.Cell.Position - new Position(0, size.Height - 1), size);
        foreach (var cell in hidden.Cells.Select(position => grid[position]))
        {
            // Extent measured only the top row and left column, so a gap inside, as in an L shape,
            // is found here.
            if (!Continues(corner, cell))
                throw Fault(corner.Cell, $"'{block}' must fill a rectangle; give neighbours different arguments, as in '{block}:1'");
            cell.HiddenObject = hidden;
        }

        if (hidden.HasRevealedHiddenBlock(grid))
            throw Fault(corner.Cell, $"nothing hides '{block}'");
    }

    private int Extent(Part corner, Position step)
    {
        var length = 0;
        for (var position = corner.Cell.Position; grid.At(position) is { } cell && Continues(corner, cell); position += step)
            length++;
        return length;
    }

    /// <summary>
    /// Records compare by value, so this finds a part with the same asset and argument noted at the
    /// other cell. Cells already given to a hidden object do not count, which keeps finished
    /// rectangles apart.
    /// </summary>
    private bool Continues(Part corner, TileData cell) => cell.HiddenObject is null && _parts.Contains(corner with { Cell = cell });

    private BoardContentException Fault(TileData cell, string fault) => notation.Fault($"cell {grid.NameOf(cell.Position)}", fault);

    private sealed record Part(TileData Cell, BoardAsset Asset, string Argument)
    {
        public bool IsInput => Asset is TileObstacleTeleporter { Input: true };
    }
}
