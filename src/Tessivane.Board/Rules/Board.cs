namespace Tessivane.Models;

/// <summary>The board of one play. Its rules resolve a whole move at once into rounds; <see cref="LevelRun"/> takes the turns.</summary>
public sealed class Board
{
    private const int RedColorOrder = 1;

    internal Board(Level level, LevelSetup setup)
    {
        Level = level;
        Log = setup.Log;
        Random = setup.Random;
        IsMegaRainbowActivated = setup.IsMegaRainbowActivated;
        CurrentBoard = level.Layout.Clone();
        Goals = new GoalProgress(level.Objectives, Log);
        UsedPieces = level.UsedPieces;
        Matches = new MatchFinder(this);
        Moves = new MoveSearch(this);
        Refill = new Refill(this);
        Cascade = new Cascade(this);
    }

    /// <summary>Raised while a move is resolved, for the live event that counts red pieces.</summary>
    public event Action? OnRedPieceDestroyed;

    /// <summary>Raised while a move is resolved, for the live event that counts bombs. The win sequence's gifts do not count.</summary>
    public event Action? OnPlayerBombTriggered;

    public Level Level { get; }

    /// <summary>The cells. While a move is being shown they already hold its end result.</summary>
    public BoardGrid CurrentBoard { get; }

    public GoalProgress Goals { get; }

    public MoveSearch Moves { get; }

    public GameResult GameResult { get; internal set; }

    public bool IsMegaRainbowActivated { get; }

    /// <summary>The warning of the first safety cap that a loop ran into; such a level is faulty.</summary>
    public string? LoopCapReached { get; private set; }

    /// <summary>Null when nobody listens, so that no line is even formatted.</summary>
    internal Action<string>? Log { get; }

    internal Random Random { get; }
    internal MatchFinder Matches { get; }
    internal Refill Refill { get; }
    internal Cascade Cascade { get; }
    internal IReadOnlyList<Piece> UsedPieces { get; set; }
    internal bool SpreadingBlockDestroyed { get; set; }

    /// <summary>Cells where a droppable reached its exit; the next round collects them.</summary>
    internal List<TileData> MatchedCollectibles { get; } = [];

    public PieceSpecial SpecialOf(SpecialPiece kind) =>
        kind == SpecialPiece.Rainbow && IsMegaRainbowActivated ? Level.Settings.MegaRainbow : Level.Settings.SpecialPieces[(int)kind];

    /// <summary>Whether the two cells may exchange their pieces. No direction asks whether the piece may be set off in place.</summary>
    public bool IsSwapPossible(Position position, Position direction) =>
        CurrentBoard.At(position) is { } origin && CurrentBoard.At(position + direction) is { } target
        && origin.CanMovePiece() && target.CanMovePiece() && !origin.HasBlockerObstacles(direction, target)
        && origin.Piece is not PieceBreakable { CanBeMoved: false } && target.Piece is not PieceBreakable { CanBeMoved: false };

    public bool SwappingOutOfBoard(Position position, Position direction) => CurrentBoard.At(position + direction) is null;

    /// <summary>Always refuses: pieces change places only in a turn.</summary>
    public bool SwapInstantly(Position position, Position direction) => false;

    /// <summary>The cells that hold a special.</summary>
    public List<TileData> GetSpecialsOnBoard() => [.. CurrentBoard.ByRows.Where(cell => cell.Piece is PieceSpecial)];

    public int GetBalloonCount() => CurrentBoard.ByRows.Count(cell => cell.Piece is PieceNormal { CanFly: true });

    public int GetBalloonGeneratorCount() => CurrentBoard.ByRows.Count(cell => cell.GetObstacle<TileObstacleBalloon>() is not null);

    internal void ResetUsedPieces() => UsedPieces = Level.UsedPieces;

    /// <summary>Puts a newly made piece on a cell; a ticking bomb is wound up.</summary>
    internal void Place(TileData cell, Piece? piece) =>
        cell.SetPiece(piece, piece is PieceNormal { IsTickingBomb: true } ? Level.GeneratedExtraTimer : -1);

    internal void Convert(BoardChange change, TileData cell, Piece piece)
    {
        Place(cell, piece);
        change.Converted[cell.Position] = piece;
    }

    /// <summary>Destroys the cell's piece, unless it is a droppable.</summary>
    internal void SetEmpty(BoardChange change, TileData cell)
    {
        if (cell.Piece is PieceNormal { ColorOrder: RedColorOrder })
            OnRedPieceDestroyed?.Invoke();
        if (cell.Piece is not PieceDroppable)
            SetNull(change, cell);
    }

    /// <summary>Takes the cell's piece off the board, whatever it is.</summary>
    internal void SetNull(BoardChange change, TileData cell)
    {
        if (cell.Piece is not { } piece)
            return;
        if (piece is PieceSpecial && GameResult == GameResult.Finished)
            change.Outcomes.Add(new Outcome.CoinEarned(cell.Position));
        change.Outcomes.Add(new Outcome.PieceDestroyed(cell.Position, piece));
        change.Converted.Remove(cell.Position);
        cell.SetPiece(null);
    }

    internal void CheckDroppables(params ReadOnlySpan<TileData> cells)
    {
        foreach (var cell in cells)
        {
            var atExit = cell.Piece is PieceDroppable && PieceDroppable.HasReachedBottom(CurrentBoard, cell.Position, Log);
            if (atExit && !MatchedCollectibles.Contains(cell))
                MatchedCollectibles.Add(cell);
        }
    }

    internal void ReportPlayerBomb() => OnPlayerBombTriggered?.Invoke();

    internal void ReportLoopCap(string warning)
    {
        LoopCapReached ??= warning;
        Log?.Invoke(warning);
    }
}
