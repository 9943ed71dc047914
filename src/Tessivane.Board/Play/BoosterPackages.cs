/*
 * Keeps Butler and package boosters until the board can take them, then puts them on randomly
 * drawn cells and gives the cues that show it. TurnSequence calls ActivateBoosterPackage when it
 * readies the board and once a turn has been decided. That method is an iterator, so its checks
 * and placements run only as the cues are drawn. Butler boosters go first, and whatever cannot be
 * placed stays in its list for a later call.
 */
namespace Tessivane.Models;

/// <summary>Puts start, offer and Butler boosters on plain pieces. They wait while the tutorial runs or the board lacks room.</summary>
internal sealed class BoosterPackages(LevelRun run, IEnumerable<SpecialPiece> butlerBoosters)
{
    private const float ButlerWait = 3;
    private const float WaitAfterButler = 0.1f;

    private readonly Board _board = run.Board;
    private readonly List<SpecialPiece> _butler = [.. butlerBoosters];
    /// <summary>
    /// Set once any placement has had to wait; the Butler's gifts then come without their opening
    /// pause.
    /// </summary>
    private bool _delayedBoosterSpawn;

    public List<SpecialPiece> DelayedBoostersFromPackage { get; } = [];

    /// <summary>Places whatever is waiting and can be placed now. One accepted cell must always be left over.</summary>
    public IEnumerable<BoardCue> ActivateBoosterPackage(float waitTime)
    {
        if (_butler.Count == 0 && DelayedBoostersFromPackage.Count == 0)
            yield break;
        _board.Log?.Invoke(
            $"Board.ActivateBoosterPackage, selectedBoosters {DelayedBoostersFromPackage.Count}, butlerBoosters: {_butler.Count}");
        var cells = AcceptedCells();
        if (MustWait(cells.Count))
            yield break;
        if (_butler.Count > 0)
        {
            foreach (var cue in PlaceButlerBoosters(cells))
                yield return cue;
            waitTime = WaitAfterButler;
        }

        // Copied to a list of its own, because the source is cleared before the cue is built.
        var pieces = DelayedBoostersFromPackage.SelectMany(PiecesOf).ToList();
        // Rockets count double: one selected rocket makes two pieces and so needs three cells.
        // With only two it stays listed.
        if (pieces.Count == 0 || pieces.Count >= cells.Count)
            yield break;
        DelayedBoostersFromPackage.Clear();
        _board.Log?.Invoke("Placing starter boosters...");
        yield return new BoardCue.BoostersPlaced(Put(pieces, cells), waitTime);
    }

    private bool MustWait(int room)
    {
        var inTutorial = !run.Tutorial.TutorialStepsFinished();
        // Strictly more room than Butler boosters, so three of them need four cells. With none
        // waiting, one cell is still required.
        if (!inTutorial && room > _butler.Count)
            return false;
        if (_butler.Count > 0)
            _board.Log?.Invoke(inTutorial ? "Has tutorial, delaying butler..." : "Has butler booster, not enough space! breaking...");
        _delayedBoosterSpawn = true;
        return true;
    }

    private IEnumerable<BoardCue> PlaceButlerBoosters(List<TileData> acceptedPositions)
    {
        _board.Log?.Invoke($"Placing butler boosters... accepted positions count: {acceptedPositions.Count}");
        if (!_delayedBoosterSpawn)
            yield return new BoardCue.Pause(ButlerWait);
        yield return new BoardCue.ButlerGifts(Put(_butler, acceptedPositions), run.ButlerMoves);
        // Reached only when the next cue is asked for. The cue already given keeps its placements,
        // as Put built a separate list.
        _butler.Clear();
        _board.Log?.Invoke("Is Animating Done");
    }

    /// <summary>
    /// Either rocket kind yields one of each; kinds not named here yield nothing.
    /// </summary>
    private static SpecialPiece[] PiecesOf(SpecialPiece booster) => booster switch
    {
        SpecialPiece.Horizontal or SpecialPiece.Vertical => [SpecialPiece.Horizontal, SpecialPiece.Vertical],
        SpecialPiece.Bomb or SpecialPiece.Rainbow => [booster],
        _ => [],
    };

    private List<TileData> AcceptedCells()
    {
        // Highlighted cells of all the level's steps are kept free, not just those of the current
        // one.
        var shown = _board.Level.TutorialData.SelectMany(step => step.HighlightedPositions).ToList();
        return _board.CurrentBoard.ByColumns
            .Where(cell => cell.IsNormalPiece() && cell.IsNotBlocked() && !shown.Contains(cell.Position)).ToList();
    }

    private List<Placement> Put(List<SpecialPiece> kinds, List<TileData> cells) => kinds.ConvertAll(kind =>
    {
        var cell = cells.TakeRandom(_board.Random);
        cell.SetPiece(_board.SpecialOf(kind));
        return new Placement(cell.Position, cell.Piece!);
    });
}
