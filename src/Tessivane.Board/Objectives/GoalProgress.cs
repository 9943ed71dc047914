namespace Tessivane.Models;

/// <summary>The goals of one play and how far they have come.</summary>
public sealed class GoalProgress(IEnumerable<ObjectiveCount> objectives, Action<string>? log = null)
{
    private const int LayerScore = 5;

    /// <summary>A goal and its new count.</summary>
    public event Action<ObjectiveCount, int>? OnObjectiveProgressed;

    public IReadOnlyList<Counters> ObjectivesCount { get; } = [.. objectives.Select(goal => new Counters(goal))];

    /// <summary>The goals that were not complete when the last turn ended.</summary>
    public IEnumerable<ObjectiveCount> Open => ObjectivesCount.Where(counters => counters.IsOpen).Select(counters => counters.Goal);

    public bool HasCompletedObjectives() => ObjectivesCount.All(counters => counters.FinalCount >= counters.Goal.TargetCount);

    public ObjectiveCount? GetObjectiveCount(Objective objective) => CountersOf(objective)?.Goal;

    public int GetCurrentCountOfObjective(Objective objective) => CountersOf(objective)?.CurrentCount ?? -1;

    public int GetFinalCountOfObjective(Objective objective) => CountersOf(objective)?.FinalCount ?? -1;

    /// <summary>The first goal that takes this kind of thing, passing over completed ones unless asked not to.</summary>
    public bool TryGetObjectiveWithEntity(Entity? entity, out ObjectiveCount objectiveCount, bool countCompleted = false)
    {
        for (var i = 0; i < ObjectivesCount.Count; i++)
        {
            objectiveCount = ObjectivesCount[i].Goal;
            if ((countCompleted || ObjectivesCount[i].IsOpen) && objectiveCount.Objective.HasCollectible(entity))
                return true;
        }

        objectiveCount = null!;
        return false;
    }

    /// <summary>Whether an open goal takes this kind of thing.</summary>
    public bool IsNeeded(Entity? entity) => TryGetObjectiveWithEntity(entity, out _);

    /// <summary>Whether the outcome counts for an open goal, so that its thing should fly to the counter.</summary>
    public bool Serves(Outcome outcome) => Open.Any(goal => goal.Objective.Counts(outcome));

    /// <summary>How useful a hit on the cell, or a match beside it, is to the open goals; 0 for not at all.</summary>
    public int GetHitScore(TileData cell, bool checkPieces, bool isNeighborHit)
    {
        var reachesLayers = !isNeighborHit || cell.Piece is null;
        var reachesPiece = cell.Piece is PieceBreakable || (checkPieces && !isNeighborHit);
        foreach (var goal in Open.Select(open => open.Objective))
        {
            var layers = goal is ObjectiveHidden hidden
                ? hidden.TargetBlock.LiesUnder(cell)
                : goal.HasCollectible(cell.GetTopAliveBlock()?.Block);
            if (reachesLayers && layers)
                return LayerScore;
            var anyBox = cell.Piece is PieceBreakable
                && goal is ObjectiveCollectible { Collectible: Piece, AcceptsMultipleCollectibles: false };
            if (reachesPiece && (anyBox || goal.HasCollectible(cell.Piece)))
                return cell.Piece is PieceCollectible ? 6 : 1;
        }

        return reachesLayers && !cell.ContainsUnbreakableBlock() && cell.GetTopAliveBlock() is not null ? 2 : 0;
    }

    /// <summary>The score of matching every piece of a kind where it stands.</summary>
    public int GetPieceCountOnBoardWithScore(BoardGrid grid, Piece piece) => grid.ByColumns.Where(cell => cell.Piece == piece).Sum(cell =>
        GetHitScore(cell, true, false)
        + grid.Neighbours(cell).Where(next => !next.ContainsUnbreakableBlock()).Sum(next => GetHitScore(next, false, true)));

    internal void Count(Outcome outcome)
    {
        for (var i = 0; i < ObjectivesCount.Count; i++)
        {
            var objective = ObjectivesCount[i].Goal.Objective;
            if (!objective.Counts(outcome))
                continue;
            if (objective is ObjectiveCollectible)
                log?.Invoke($"ObjectiveCollectible.ProgressLevelObjective - entity {ObjectiveCollectible.EntityOf(outcome)} collected");
            ProgressObjective(ObjectivesCount[i]);
        }
    }

    internal void CountMove()
    {
        foreach (var counters in ObjectivesCount.Where(counters => counters.Goal.Objective is ObjectiveMove))
            ProgressObjective(counters);
    }

    internal void CatchUp()
    {
        foreach (var counters in ObjectivesCount)
            counters.CurrentCount = counters.FinalCount;
    }

    private void ProgressObjective(Counters counters)
    {
        counters.FinalCount++;
        log?.Invoke($"Level.ProgressObjective - {counters.Goal.Objective}, {counters.FinalCount}/{counters.Goal.TargetCount}");
        OnObjectiveProgressed?.Invoke(counters.Goal, counters.FinalCount);
    }

    private Counters? CountersOf(Objective objective) => ObjectivesCount.FirstOrDefault(counters => counters.Goal.Objective == objective);
}
