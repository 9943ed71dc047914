namespace Tessivane.Models;

/// <summary>Puts start, offer and Butler boosters on plain pieces. They wait while the tutorial runs or the board lacks room.</summary>
internal sealed class BoosterPackages(LevelRun run, IEnumerable<SpecialPiece> butlerBoosters)
{
    private const float ButlerWait = 3;
    private const float WaitAfterButler = 0.1f;

    private readonly Board board = run.Board;
    private readonly List<SpecialPiece> butler = [.. butlerBoosters];
    private bool delayedBoosterSpawn;

    public List<SpecialPiece> DelayedBoostersFromPackage { get; } = [];

    /// <summary>Places whatever is waiting and can be placed now. One accepted cell must always be left over.</summary>
    public IEnumerable<BoardCue> ActivateBoosterPackage(float waitTime)
    {
        if (butler.Count == 0 && DelayedBoostersFromPackage.Count == 0)
            yield break;
        var cells = AcceptedCells();
        if (!run.Tutorial.TutorialStepsFinished() || cells.Count <= butler.Count)
        {
            delayedBoosterSpawn = true;
            yield break;
        }

        if (butler.Count > 0)
        {
            if (!delayedBoosterSpawn)
                yield return new BoardCue.Pause(ButlerWait);
            yield return new BoardCue.ButlerGifts(Put(butler, cells), run.ButlerMoves);
            butler.Clear();
            waitTime = WaitAfterButler;
        }

        var pieces = DelayedBoostersFromPackage.SelectMany(PiecesOf).ToList();
        if (pieces.Count == 0 || pieces.Count >= cells.Count)
            yield break;
        DelayedBoostersFromPackage.Clear();
        yield return new BoardCue.BoostersPlaced(Put(pieces, cells), waitTime);
    }

    private static SpecialPiece[] PiecesOf(SpecialPiece booster) => booster switch
    {
        SpecialPiece.Horizontal or SpecialPiece.Vertical => [SpecialPiece.Horizontal, SpecialPiece.Vertical],
        SpecialPiece.Bomb or SpecialPiece.Rainbow => [booster],
        _ => [],
    };

    private List<TileData> AcceptedCells()
    {
        var shown = board.Level.TutorialData.SelectMany(step => step.HighlightedPositions).ToList();
        return board.CurrentBoard.ByColumns
            .Where(cell => cell.IsNormalPiece() && cell.IsNotBlocked() && !shown.Contains(cell.Position)).ToList();
    }

    private List<Placement> Put(List<SpecialPiece> kinds, List<TileData> cells) => kinds.ConvertAll(kind =>
    {
        var cell = cells.TakeRandom(board.Random);
        cell.SetPiece(board.SpecialOf(kind));
        return new Placement(cell.Position, cell.Piece!);
    });
}
