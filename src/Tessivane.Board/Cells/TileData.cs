using System.Diagnostics.CodeAnalysis;

namespace Tessivane.Models;

/// <summary>One cell of the board and everything on it.</summary>
public sealed class TileData
{
    private int _walls;
    private bool _obstacleGenerates;

    internal TileData(Position position, Tile tile)
    {
        Position = position;
        Tile = tile;
    }

    public Position Position { get; }

    public Tile Tile { get; internal set; }

    public Piece? Piece { get; internal set; }

    public TilePiece PieceData { get; internal set; } = new(-1);

    /// <summary>Hits that a breakable piece still takes; 0 for other pieces.</summary>
    public int PieceHealth { get; internal set; }

    /// <summary>The layers, lowest first. Dead ones stay until none is alive.</summary>
    public IReadOnlyList<BlockLayer> Blocks => Layers;

    public TileBlock? BlockData { get; internal set; }

    public TileHiddenObject? HiddenObject { get; internal set; }

    /// <summary>The cells that this cell's chain leads to.</summary>
    public IReadOnlyList<Position> ConnectedTo { get; internal set; } = [];

    public IReadOnlyList<TileObstacle> Obstacles { get; private set; } = [];

    /// <summary>The way pieces fall here.</summary>
    public Position Direction { get; internal set; } = Position.Down;

    /// <summary>On a portal's input, its output cell.</summary>
    public Position? PortalOutput { get; internal set; }

    /// <summary>On a portal's output, its input cell.</summary>
    public Position? PortalInput { get; internal set; }

    public bool HasDirectionChangeObstacles { get; private set; }

    internal bool Generates => _obstacleGenerates || Tile.GeneratesPiece;
    internal List<BlockLayer> Layers { get; set; } = [];
    internal bool MovedThisTurn { get; set; }
    internal bool JumpedThisTurn { get; set; }
    internal bool DestroyedThisTurn { get; set; }
    internal bool HadEndActionThisTurn { get; set; }
    internal bool FlewThisTurn { get; set; }

    public bool IsEmptyTile() => Tile is TileEmpty;

    public bool IsInput() => PortalOutput.HasValue;

    public bool IsOutput() => PortalInput.HasValue;

    public bool IsNormalPiece() => Piece is PieceNormal { CanFly: false, HasSpecialTriggerAfterMatch: false, IsTickingBomb: false };

    public bool ContainsUnbreakableBlock() => AnyAlive(static block => block.Unbreakable);

    public bool ContainsAliveColorCodedBlock() => AnyAlive(static block => block is BlockBlocker { IsColorCoded: true });

    /// <summary>Dead layers count too.</summary>
    public bool HasColorCodedBlock() => Layers.Exists(layer => layer.Block.IsColorCoded);

    public bool HasCoverBlockOnTop() => GetTopAliveBlock() is { Block: BlockCover { RemovePieceOnHit: true } };

    public bool HasAliveUnbreakableBlockWithNoLock() =>
        ContainsUnbreakableBlock() && !AnyAlive(static block => block is { CategoryLabel: "Lock", Unbreakable: false });

    public bool IsNotBlocked() => !AnyAlive(static block => !block.CanMovePiece);

    public bool CanHoldPiece() => !IsEmptyTile() && !AnyAlive(static block => !block.CanHoldPiece);

    public bool CanRemovePieceUnderBlocks() => !AnyAlive(static block => !block.RemovePieceOnHit);

    /// <summary>Whether a piece may leave or enter the cell at all.</summary>
    public bool CanMovePiece() => !IsEmptyTile() && !AnyAlive(static block => block.Unbreakable || !block.CanMovePiece);

    /// <summary>Whether a piece may leave or enter the cell through the given side.</summary>
    public bool CanMovePiece(Position side) => CanMovePiece() && !HasBlockerObstacles(side);

    public bool IsEmptyAndMovable() => Piece is null && !IsEmptyTile() && IsNotBlocked();

    public bool IsGeneratorTile() => Generates && IsNotBlocked();

    /// <summary>Whether a piece on this cell falls straight into the given neighbour.</summary>
    public bool FlowsInto(TileData next) => !IsEmptyTile() && !IsInput() && (Position + Direction).IsEqual(next.Position);

    public bool CanBeHitByBooster() =>
        !IsEmptyTile() && Piece is not ({ Unremovable: true } or PieceBreakable { Unbreakable: true } or PieceSpecialRainbow);

    /// <summary>A rainbow that no layer holds: blasts and helpers spare it.</summary>
    public bool HasFreeRainbow() => Piece is PieceSpecialRainbow && CanMovePiece();

    /// <summary>Whether a wall stops a step in this direction, on this cell or on the facing side of <paramref name="beyond"/>.</summary>
    public bool HasBlockerObstacles(Position direction, TileData? beyond = null) =>
        HasWall(direction) || (beyond is not null && beyond.HasWall(direction.Negative()));

    /// <summary>Whether the piece here has the colour of <paramref name="tarPiece"/>.</summary>
    public bool ComparePieces(Piece? tarPiece) =>
        Piece is { } piece && tarPiece is { CodeName.Length: > 0 }
        && (piece is PieceNormal || tarPiece is PieceNormal) && piece.CodeName == tarPiece.CodeName;

    public BlockLayer? GetTopAliveBlock()
    {
        for (var i = Layers.Count - 1; i >= 0; i--)
            if (Layers[i].IsAlive)
                return Layers[i];
        return null;
    }

    public bool TryGetAliveChainCoverBlock([NotNullWhen(true)] out BlockLayer? chain) =>
        (chain = GetAliveLayer(block => block is BlockCover { HasChainedConnection: true })) is not null;

    public bool HasBlockOfType(Entity? block) => Layers.Count > 0 && Layers.Exists(layer => layer.Block == block);

    public T? GetObstacle<T>() where T : TileObstacle => Obstacles.Count == 0 ? null : Obstacles.OfType<T>().FirstOrDefault();

    /// <summary>Puts a fresh piece here, or none. It inherits nothing from the piece it replaces.</summary>
    public void SetPiece(Piece? piece, int bombTimer = -1)
    {
        Piece = piece;
        PieceHealth = piece is PieceBreakable breakable ? breakable.MaxHealth : 0;
        PieceData = new TilePiece(bombTimer);
    }

    internal BlockLayer? GetAliveLayer(Func<Block, bool> test) => Layers.FindLast(layer => layer.IsAlive && test(layer.Block));

    internal void AddObstacle(TileObstacle obstacle)
    {
        Obstacles = [.. Obstacles, obstacle];
        HasDirectionChangeObstacles |= obstacle.ChangesDirection;
        _obstacleGenerates |= obstacle.CanGeneratePiece || obstacle is TileObstacleGenerator;
        if (obstacle.BlocksMovement)
            _walls |= SideBit(obstacle.Side);
    }

    internal TileData Clone()
    {
        var copy = (TileData)MemberwiseClone();
        copy.Layers = Layers.ConvertAll(layer => layer.Clone());
        return copy;
    }

    private static int SideBit(Position side) => side.x < 0 ? 1 : side.x > 0 ? 2 : side.y < 0 ? 4 : side.y > 0 ? 8 : 0;

    private bool HasWall(Position side) => _walls != 0 && (_walls & SideBit(side)) != 0;

    private bool AnyAlive(Func<Block, bool> test)
    {
        for (var i = 0; i < Layers.Count; i++)
            if (Layers[i].IsAlive && test(Layers[i].Block))
                return true;
        return false;
    }
}
