/*
 * Keeps a second picture of the board that is changed by cues only, to prove that the cues tell a
 * viewer enough. The constructor copies the board, Show applies cues in the order they come, and
 * at Ready or TurnEnded the picture is compared with the real grid. A round is applied as removal,
 * then drops, then actions, since later steps rely on cells the earlier ones emptied or filled.
 * Copy takes the board's state afresh when cues were not shown, as after Play.Pass.
 */
using Tessivane.Models;

namespace Tessivane.Board.Tests.Support;

/// <summary>Follows a play from its cues alone, as the level scene does, and checks itself against the board at each turn's end.</summary>
internal sealed class ScreenMirror
{
    private readonly BoardGrid _grid;
    private readonly Dictionary<Position, Shown> _cells = [];

    public ScreenMirror(BoardGrid grid)
    {
        _grid = grid;
        Copy();
    }

    /// <summary>
    /// Position.Cell turns a position into the key under which Copy stored its cell.
    /// </summary>
    private Shown this[Position position] => _cells[position.Cell];

    public void Copy()
    {
        foreach (var cell in _grid.ByRows)
            _cells[cell.Position] = Shown.Of(cell);
    }

    public void Show(BoardCue cue)
    {
        switch (cue)
        {
            // A swap that was not kept matches no case here and falls to the default, which finds
            // no placements and leaves the picture alone.
            case BoardCue.Swapped { Kept: true } swap:
                Exchange(swap.From, swap.To);
                break;
            case BoardCue.Round round:
                ShowRemoval(round.Change);
                ShowDrops(round.Change);
                ShowActions(round.Change);
                break;
            case BoardCue.TurnEnded or BoardCue.Ready:
                // Nothing is corrected here: a cell that differs fails the test, with both states
                // in the message.
                foreach (var cell in _grid.ByRows.Where(cell => !this[cell.Position].SameAs(Shown.Of(cell))))
                    Assert.Fail($"{_grid.NameOf(cell.Position)} shows {this[cell.Position]} but holds {Shown.Of(cell)}");
                break;
            default:
                foreach (var placement in PlacementsOf(cue))
                    Put(placement.Cell, placement.Piece);
                break;
        }
    }

    private static IReadOnlyList<Placement> PlacementsOf(BoardCue cue) => cue switch
    {
        BoardCue.Shuffled shuffled => shuffled.Pieces,
        BoardCue.BoostersPlaced placed => placed.Boosters,
        BoardCue.ButlerGifts gifts => gifts.Boosters,
        BoardCue.MoveConverted converted => [converted.Special],
        _ => [],
    };

    private void ShowRemoval(BoardChange round)
    {
        foreach (var struck in round.Outcomes.OfType<Outcome.PieceStruck>())
            Put(struck.Cell, struck.Becomes);
        foreach (var hit in round.Outcomes.OfType<Outcome.PieceHit>())
            this[hit.Cell].Health = hit.Health;
        foreach (var destroyed in round.Outcomes.OfType<Outcome.PieceDestroyed>())
        {
            // Also catches a piece reported destroyed twice in one round, as the first report
            // empties the cell.
            Assert.NotNull(this[destroyed.Cell].Piece);
            Put(destroyed.Cell, null);
        }

        // Comes after the destroyed pieces, because a special may stand on a cell its own match
        // cleared, such as b2 in a row of four; the other way round it would be wiped out.
        foreach (var (position, special) in round.Specials)
            Put(position, special.Piece);
        foreach (var jump in round.BlockJumps)
            (this[jump.To].Hidden, this[jump.From].Hidden) = (this[jump.From].Hidden, null);
        foreach (var hit in round.Outcomes.OfType<Outcome.LayerHit>())
            ShowHit(hit);
        foreach (var found in round.Outcomes.OfType<Outcome.HiddenObjectFound>())
            this[found.Cell].Hidden = null;
        foreach (var (position, piece) in round.Converted)
            Put(position, piece);
    }

    private void ShowHit(Outcome.LayerHit hit)
    {
        var layers = this[hit.Cell].Layers;
        Assert.Contains(hit.Layer, layers.Keys);
        // A layer that reaches 0 without being destroyed starts over at full health: with a
        // maximum of 3, a hit to 0 shows 3.
        layers[hit.Layer] = hit.Health > 0 ? hit.Health : hit.Block.MaxHealth;
        if (hit.Destroyed)
            layers.Remove(hit.Layer);
    }

    private void ShowDrops(BoardChange round)
    {
        for (var pass = 0; pass < round.Generated.Count; pass++)
        {
            // Generated sets the number of passes; RoundDrops may be shorter, and a pass missing
            // from it has no drops. Pieces fall before new ones enter, so that the entry cells are
            // free.
            foreach (var drop in round.RoundDrops.ElementAtOrDefault(pass)?.DropList ?? [])
            {
                // Holds only if the drops are listed in an order where the piece ahead has already
                // left its cell.
                Assert.Null(this[drop.To].Piece);
                Exchange(drop.From, drop.To);
            }

            foreach (var entered in round.Generated[pass])
                Put(entered.Position, entered.Piece);
        }
    }

    private void ShowActions(BoardChange round)
    {
        foreach (var action in round.BlockActions)
        {
            this[action.To].Layers[action.Layer!] = action.Layer!.Block.MaxHealth;
            if (action.Copy)
                Put(action.To, null);
        }

        round.PieceActions.ForEach(ShowPieceAction);
        // ConvertAll reads the carried cells before any is written, so with steps a to b and b to
        // c, c gets what b held at first and not what came from a.
        foreach (var (to, carried) in round.ObstaclePreActions.ConvertAll(step => (step.To.Cell, this[step.From])))
            _cells[to] = carried;
        foreach (var action in round.ObstacleActions)
            Put(action.From, action.Piece);
    }

    private void ShowPieceAction(FromTo action)
    {
        // Sets the piece alone and keeps the health shown, whereas Put would reset it to the new
        // piece's maximum.
        if (action.Switched)
            this[action.From].Piece = action.Piece;
        else if (action.Generated)
            Put(action.To, action.Piece);
        else if (action.To.IsNull)
            Put(action.From, null);
        else
            Exchange(action.From, action.To);
    }

    /// <summary>
    /// A piece placed anew has full health if it is breakable; any other piece, or none, counts as
    /// 0.
    /// </summary>
    private void Put(Position position, Piece? piece) =>
        (this[position].Piece, this[position].Health) = (piece, (piece as PieceBreakable)?.MaxHealth ?? 0);

    /// <summary>
    /// Moves piece and health together, while hidden objects and layers stay with their cells. With
    /// an empty target it serves as a plain move.
    /// </summary>
    private void Exchange(Position from, Position to)
    {
        var (a, b) = (this[from], this[to]);
        (a.Piece, a.Health, b.Piece, b.Health) = (b.Piece, b.Health, a.Piece, a.Health);
    }

    private sealed class Shown
    {
        public Piece? Piece { get; set; }
        public int Health { get; set; }
        public Block? Hidden { get; set; }
        public Dictionary<BlockLayer, int> Layers { get; init; } = [];

        /// <summary>
        /// A hidden object is noted only at the cell that is its own position, so another cell
        /// referring to it shows none. Dead layers and placeholders are left out.
        /// </summary>
        public static Shown Of(TileData cell) => new()
        {
            Piece = cell.Piece,
            Health = cell.PieceHealth,
            Hidden = cell.HiddenObject?.HiddenObjectPos == cell.Position ? cell.HiddenObject.Block : null,
            Layers = cell.Blocks.Where(layer => layer.IsAlive && !layer.IsPlaceholder).ToDictionary(layer => layer, layer => layer.Health),
        };

        /// <summary>
        /// Equal counts, with each pair of layer and health found in the other, make the two sets
        /// of layers equal.
        /// </summary>
        public bool SameAs(Shown other) =>
            (Piece, Health, Hidden, Layers.Count) == (other.Piece, other.Health, other.Hidden, other.Layers.Count)
            && Layers.All(other.Layers.Contains);

        public override string ToString() =>
            $"{Piece}:{Health} {Hidden} {string.Join(' ', Layers.Select(l => $"{l.Key.Block}:{l.Value}"))}";
    }
}
