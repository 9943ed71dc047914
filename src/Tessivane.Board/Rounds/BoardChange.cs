namespace Tessivane.Models;

/// <summary>What happened in one round of a move. Its members are in the order in which the round is shown.</summary>
public sealed class BoardChange
{
    public enum SpecialComboType
    {
        /// <summary>A rainbow with a coloured piece.</summary>
        None,
        FirecrackerCombo,
        RocketCombo,
        BombCombo,
        RocketBomb,
        RainbowSpecial,
        RainbowCombo,
    }

    /// <summary>Every piece and layer that was hit or removed, and what that earned. See <see cref="LevelRun.Commit"/>.</summary>
    public List<Outcome> Outcomes { get; } = [];

    /// <summary>The flights from a breaking piece to its targets, and pinwheels going off.</summary>
    public List<FromTo> ObjectiveHits { get; } = [];

    public ComboMatchData? ComboMatch { get; internal set; }

    /// <summary>The specials into which a rainbow turned pieces. They go off in this same round.</summary>
    public Dictionary<Position, CombinedPieces> ComboSpecials { get; } = [];

    /// <summary>The cells that were matched or blasted, less those whose piece stayed. A cell may be listed twice.</summary>
    public List<Position> Matched { get; } = [];

    public Dictionary<Position, SpecialTriggerType> TriggerTypes { get; internal set; } = [];

    /// <summary>The specials that the round's matches leave behind.</summary>
    public Dictionary<Position, CombinedPieces> Specials { get; internal set; } = [];

    /// <summary>Hidden objects that fled to a neighbouring cell.</summary>
    public List<FromTo> BlockJumps { get; } = [];

    /// <summary>Cells whose breakable or block turned into a piece.</summary>
    public Dictionary<Position, Piece> Converted { get; } = [];

    /// <summary>The falls, pass by pass.</summary>
    public List<Drops> RoundDrops { get; } = [];

    /// <summary>The pieces that enter after each pass's falls. The round that refills escaped balloons has one list and no pass.</summary>
    public List<List<Generate>> Generated { get; } = [];

    /// <summary>The falls piece by piece. Empty until <see cref="SortPathDrops"/> is called.</summary>
    public List<DropPath> RoundPaths { get; } = [];

    /// <summary>A block spreading (<see cref="FromTo.Copy"/>), or springing back to full health in place.</summary>
    public List<FromTo> BlockActions { get; } = [];

    /// <summary>
    /// In order: state switches, thrown pieces, balloons escaping (no <c>To</c>) and balloons trading places with <c>To</c>.
    /// </summary>
    public List<FromTo> PieceActions { get; } = [];

    /// <summary>Rail steps, all at once: each carries its cell's piece, layers and hidden object.</summary>
    public List<FromTo> ObstaclePreActions { get; } = [];

    /// <summary>The piece at <c>From</c> is dyed, or launched as a balloon, and becomes <c>Piece</c>.</summary>
    public List<FromTo> ObstacleActions { get; } = [];

    internal List<FromTo> BlockHits { get; } = [];

    /// <summary>How many more balloons may be launched; counted on the last round of a move's cascade only.</summary>
    internal int BalloonsWanted { get; set; }

    /// <summary>Follows each entering piece through the passes. The steps of pieces already on the board join the last path.</summary>
    public void SortPathDrops()
    {
        RoundPaths.Clear();
        var loose = RoundDrops.ConvertAll(drops => drops.DropList.ToList());
        for (var pass = 0; pass < Generated.Count; pass++)
        {
            foreach (var entry in Generated[pass])
            {
                var start = new FromTo(Position.Null, entry.Position) { Direction = entry.Direction, GeneratedPiece = entry.Piece };
                RoundPaths.Add(new DropPath(pass, Follow(start, loose.Skip(pass + 1))));
            }
        }

        for (var pass = 0; pass < loose.Count; pass++)
        {
            foreach (var step in loose[pass])
            {
                if (pass >= RoundPaths.Count)
                    RoundPaths.Add(new DropPath(pass, []));
                RoundPaths[^1].Path.AddRange(Follow(step, loose.Skip(pass + 1)));
            }
        }
    }

    /// <summary>Reports a layer whose health has just been lowered.</summary>
    internal void RecordHit(TileData cell, BlockLayer layer, Position from, bool chainDestroyed = false)
    {
        var destroyed = !layer.IsAlive && (chainDestroyed || layer.Block is not BlockBlocker { ResetsOnDestroy: true });
        Outcomes.Add(new Outcome.LayerHit(cell.Position, layer, layer.Health, destroyed, from.Cell, chainDestroyed, layer.ColorCodes));
        if (destroyed && layer.Block is BlockBlocker { AddedMoves: not 0 } blocker)
            Outcomes.Add(new Outcome.MovesAdded(cell.Position, blocker, blocker.AddedMoves));
    }

    /// <summary>The step and those that continue it, which are taken out of their passes.</summary>
    private static List<FromTo> Follow(FromTo first, IEnumerable<List<FromTo>> laterPasses)
    {
        List<FromTo> path = [first];
        foreach (var steps in laterPasses)
        {
            if (steps.Find(step => step.From.IsEqual(path[^1].To)) is not { } next)
                break;
            steps.Remove(next);
            path.Add(next);
        }

        return path;
    }

    /// <summary>Steps that begin after <paramref name="DelayCount"/> passes.</summary>
    public sealed record DropPath(int DelayCount, List<FromTo> Path);

    /// <summary>The one-cell steps of one pass, in the order in which they were made.</summary>
    public sealed record Drops(List<FromTo> DropList);

    /// <summary>A piece entering the board. <paramref name="Countdown"/> is a ticking bomb's timer, otherwise −1.</summary>
    public sealed record Generate(Position Position, Piece Piece, Position Direction, int Countdown);

    /// <summary>A new special and the matched cells that merge into it.</summary>
    public sealed record CombinedPieces(Piece Piece, IReadOnlyList<Position> Combined);

    /// <summary>Two swapped pieces going off together. In line patterns, steps beyond the board are <see cref="Position.Null"/>.</summary>
    public sealed record ComboMatchData(Position From, Position To, IReadOnlyList<Position> OrderedMatched, SpecialComboType ComboType);
}
