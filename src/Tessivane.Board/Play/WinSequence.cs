namespace Tessivane.Models;

/// <summary>After a win: the moves left become specials, and every special goes off for a coin.</summary>
internal sealed class WinSequence(LevelRun run)
{
    private const int WinCoins = 20;
    private const int MaxDetonations = 50;

    private readonly Board _board = run.Board;
    private bool _skipped;

    public bool IsRunning { get; private set; }

    public IEnumerable<BoardCue> StartEndGameProcess() =>
        UnlessSkipped(StartWinProcess().Concat(ConvertMoves()).Concat(ProcessEndGame())).Concat(Finish());

    /// <summary>
    /// Plays the rest of the sequence out on the board without showing it, so that a skip pays to the coin what watching pays.
    /// </summary>
    public void Skip() => _skipped = true;

    /// <summary>Each detonation wears down the layers over a special, unless only a blast or a lock can break them.</summary>
    private static bool CanGoOff(TileData cell) =>
        cell.CanRemovePieceUnderBlocks() || cell.GetAliveLayer(block => block.Unbreakable || block.CanBeCrackedWithBoosterOnly) is null;

    private IEnumerable<BoardCue> StartWinProcess()
    {
        IsRunning = true;
        run.Ledger.SendLevelAttemptCountEvent();
        run.RaiseWinProcessStarted();
        yield return new BoardCue.Pause(2.5f);
    }

    private IEnumerable<BoardCue> UnlessSkipped(IEnumerable<BoardCue> cues) => cues.Where(_ => !_skipped);

    private List<Placement> ChooseConversions()
    {
        _board.UsedPieces = _board.Level.Settings.AllPieces;
        _board.GameResult = GameResult.Finished;
        run.Coins += WinCoins;
        var cells = _board.CurrentBoard.ByRows.Where(cell => cell.Piece is not (null or PieceSpecial) && CanGoOff(cell)).ToList();
        var addedSpecialsByMoves = new List<Placement>();
        while (addedSpecialsByMoves.Count < run.CurrentMoves && cells.Count > 0)
        {
            var kind = _board.Random.Next(2) == 0 ? SpecialPiece.Firecracker : SpecialPiece.Bomb;
            addedSpecialsByMoves.Add(new Placement(cells.TakeRandom(_board.Random).Position, _board.SpecialOf(kind)));
        }

        return addedSpecialsByMoves;
    }

    private IEnumerable<BoardCue> ConvertMoves()
    {
        foreach (var special in ChooseConversions())
        {
            var cell = _board.CurrentBoard[special.Cell];
            cell.SetPiece(special.Piece);
            cell.PieceData = cell.PieceData with { isCreatedByPlayer = false };
            run.AddMoves(-1);
            run.RaiseMoveConverted();
            yield return new BoardCue.MoveConverted(special);
            yield return new BoardCue.Pause(0.14f);
        }

        yield return new BoardCue.Pause(0.5f);
    }

    private IEnumerable<BoardCue> ProcessEndGame()
    {
        for (var count = 0; count == 0 || _board.GetSpecialsOnBoard().Exists(CanGoOff); count++)
        {
            if (count == MaxDetonations)
            {
                _board.ReportLoopCap("+50 end game loops!");
                break;
            }

            var blast = new BoardChange();
            _board.Cascade.ProcessBoard(blast, _board.GetSpecialsOnBoard().ConvertAll(cell => cell.Position));
            foreach (var cue in run.Turn([blast, .. _board.Cascade.GetChanges()]))
                yield return cue;
        }

        yield return new BoardCue.Pause(1.25f);
    }

    private IEnumerable<BoardCue> Finish()
    {
        IsRunning = false;
        _board.ResetUsedPieces();
        yield return new BoardCue.Won();
        run.RaiseGameWonProcessFinished();
    }
}
