namespace Tessivane.Models;

/// <summary>A kind of layer fixed to a cell.</summary>
public abstract class Block : Entity
{
    public int MaxHealth { get; init; } = 1;

    /// <summary>A piece may be laid out on the same cell.</summary>
    public bool CanHoldPiece { get; init; }

    /// <summary>Pieces may enter and leave the cell.</summary>
    public bool CanMovePiece { get; init; }

    /// <summary>A hit removes the piece under it too.</summary>
    public bool RemovePieceOnHit { get; init; } = true;

    /// <summary>It grows over one neighbouring piece after every move that destroyed none of it.</summary>
    public bool CanSpread { get; init; }

    /// <summary>Only blasts and helpers hit it, and matches beside it once it is damaged.</summary>
    public bool CanBeCrackedWithBoosterOnly { get; init; }

    /// <summary>Its end-of-turn action runs after a helper too.</summary>
    public bool CanActivateEndActionUsingHelper { get; init; }

    /// <summary>Its end-of-turn action runs again after the cascades that end-of-turn actions cause.</summary>
    public bool HasRepeatingEndAction { get; init; }

    /// <summary>A lamp: all with the same category label fall together once each has been hit.</summary>
    public bool IsChainedDestroyedAtOnce { get; init; }

    /// <summary>It is linked to the chained blocks beside it.</summary>
    public bool HasChainedConnection { get; init; }

    public bool Unbreakable { get; init; }

    /// <summary>Only matches of this colour hit it from beside.</summary>
    public string ColorCode { get; init; } = "";

    public Size BlockSize { get; init; } = new(1, 1);

    /// <summary>Its picture for each health from 1 up; for a lamp, lit and then unlit.</summary>
    public IReadOnlyList<string> ForegroundSprites { get; init; } = [];

    /// <summary>The picture of a link to a chained neighbour, pointing right.</summary>
    public string? ConnectionSprite { get; init; }

    /// <summary>It is drawn beneath the cell's piece.</summary>
    public bool DrawnUnderPiece { get; init; }

    /// <summary>The sounds of a hit; one is picked at random.</summary>
    public IReadOnlyList<string> DestroySound { get; init; } = [];

    /// <summary>Played when a hit leaves it one health, and when a pinwheel goes off.</summary>
    public string? TriggerOneHPSound { get; init; }

    public bool IsColorCoded => ColorCode.Length > 0;

    /// <summary>A lamp with a single picture is the wire between lamps, and starts as if already hit.</summary>
    public int StartHealth => IsChainedDestroyedAtOnce && ForegroundSprites.Count == 1 ? MaxHealth - 1 : MaxHealth;

    /// <summary>The art key for a layer of this kind with the given health.</summary>
    public string? SpriteFor(int health) =>
        ForegroundSprites.Count == 0 ? Icon
        : IsChainedDestroyedAtOnce ? ForegroundSprites[health >= MaxHealth ? ^1 : 0]
        : ForegroundSprites[Math.Clamp(health, 1, ForegroundSprites.Count) - 1];

    internal virtual bool CanGetHit(BoardGrid grid, TileData cell, TileData pieceCell) => true;

    /// <summary>Offered each hit as it is made, before the round takes any health.</summary>
    internal virtual void OnTopBlockHit(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
    }

    /// <summary>Takes one health from the layer, with all that follows from it.</summary>
    internal virtual void HitBlock(BoardChange change, Board board, TileData cell, BlockLayer layer, FromTo hit)
    {
        if (Unbreakable)
            return;
        layer.Health = HealthAfterHit(layer.Health);
        change.RecordHit(cell, layer, hit.From);
        if (layer.IsAlive)
            return;
        TellLayerBelow(change, board, cell, layer);
        OnBlockDestroyed(change, board, cell, layer, hit.Piece);
    }

    /// <summary>
    /// The hammer's blow: ordinary hits until the layer is gone. A block that hits cannot wear down is left to the round.
    /// </summary>
    internal virtual void BreakAllBlocks(BoardChange change, Board board, TileData cell, BlockLayer layer)
    {
        if (Unbreakable || IsChainedDestroyedAtOnce || this is BlockBlocker { ResetsOnDestroy: true })
            return;
        while (layer.IsAlive)
        {
            var hit = new FromTo(cell.Position, cell.Position) { Applied = true, Hammered = true };
            change.BlockHits.Add(hit);
            HitBlock(change, board, cell, layer, hit);
        }
    }

    internal virtual void OnBoardProcessFinished(List<BoardChange> changes, Board board, TileData cell)
    {
    }

    private protected static void TellLayerBelow(BoardChange change, Board board, TileData cell, BlockLayer layer)
    {
        if (cell.Layers.IndexOf(layer) is > 0 and var index)
            cell.Layers[index - 1].Block.OnUpperBlockDestroyed(change, board, cell);
    }

    /// <summary>Destroys a layer that falls with its chain, and spares the cell further hits in this round.</summary>
    private protected static void Unchain(BoardChange change, TileData cell, BlockLayer layer, Position from)
    {
        layer.Health = 0;
        cell.DestroyedThisTurn = true;
        cell.ConnectedTo = [];
        change.RecordHit(cell, layer, from, chainDestroyed: true);
        change.BlockHits.Add(new FromTo(from, cell.Position) { ChainDestroyed = true, Applied = true });
    }

    private protected virtual int HealthAfterHit(int health) => health - 1;

    private protected virtual void OnBlockDestroyed(BoardChange change, Board board, TileData cell, BlockLayer layer, Piece? piece)
    {
    }

    private protected virtual void OnUpperBlockDestroyed(BoardChange change, Board board, TileData cell)
    {
    }
}
