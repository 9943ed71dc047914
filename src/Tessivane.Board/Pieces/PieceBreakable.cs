namespace Tessivane.Models;

/// <summary>A box among the pieces, hit by blasts and by matches beside it.</summary>
public sealed class PieceBreakable : PieceCollectible
{
    /// <summary>Moves given for each hit.</summary>
    public int AddedMoves { get; init; }

    public int MaxHealth { get; init; } = 1;

    /// <summary>A match beside it turns it into the matched piece.</summary>
    public bool ConvertsToNormalPiece { get; init; }

    /// <summary>Its last hit sends up to three hits at the level's goals.</summary>
    public bool HitsObjectivesOnDestroy { get; init; }

    /// <summary>It does not shield the cover that it lies on from a blast.</summary>
    public bool HitsBlockerOnDestroy { get; init; }

    /// <summary>The player may swap it.</summary>
    public bool CanBeMoved { get; init; } = true;

    /// <summary>Matches and blasts pass it by.</summary>
    public bool Unbreakable { get; init; }

    /// <summary>What it becomes at the end of every move.</summary>
    public PieceBreakable? SwitchedPiece { get; init; }

    public bool SwitchesState => SwitchedPiece is not null;

    /// <summary>Its picture for each health from 1 up.</summary>
    public IReadOnlyList<string> Sprites { get; init; } = [];

    /// <summary>The picture of an objective hit in flight.</summary>
    public string? ObjectiveHitSprite { get; init; }

    /// <summary>The sound of a hit, by the health left after it.</summary>
    public IReadOnlyList<string> HitAudioClips { get; init; } = [];

    public override string? SpriteFor(int health) => Sprites.Count == 0 ? Icon : Sprites[Math.Clamp(health, 1, Sprites.Count) - 1];

    internal override FromTo? OnBoardProcessFinished(BoardGrid grid, TileData cell)
    {
        if (!SwitchesState || cell.PieceHealth < 1 || cell.ContainsUnbreakableBlock())
            return null;
        cell.Piece = SwitchedPiece;
        return new FromTo(cell.Position, cell.Position) { Switched = true, Piece = SwitchedPiece };
    }

    /// <summary>Answers a match beside it with the cells whose breakables take a hit.</summary>
    internal List<Position> OnNeighborHit(BoardChange change, Board board, TileData cell, TileData neighbor)
    {
        if (Unbreakable || !cell.CanMovePiece())
            return [];
        if (HitsObjectivesOnDestroy)
            return OnDestroyed(change, board, cell);
        if (!ConvertsToNormalPiece)
            return [cell.Position];
        if (neighbor.Piece is PieceNormal colour && !change.Matched.ContainsPosition(cell.Position))
            board.Convert(change, cell, colour);
        return [];
    }

    internal List<Position> OnDestroyed(BoardChange change, Board board, TileData cell)
    {
        if (!HitsObjectivesOnDestroy)
            return [];
        var sends = cell.PieceHealth <= 1 && !change.ObjectiveHits.ContainsPositionFrom(cell.Position);
        return sends ? [cell.Position, .. new ObjectiveHitTargets(board, change, cell).Send()] : [cell.Position];
    }
}
