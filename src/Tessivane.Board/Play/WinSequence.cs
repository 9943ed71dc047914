namespace Tessivane.Models;

/// <summary>After a win: the moves left become specials, and every special goes off for a coin.</summary>
/// <remarks>
/// The whole sequence is worked out on the board the moment the level is won, so that its pay is known before it is shown:
/// a game closed while the fireworks play keeps what watching them, or skipping them, pays.
/// </remarks>
internal sealed class WinSequence(LevelRun run)
{
    private const int WinCoins = 20;
    private const int MaxDetonations = 50;

    private readonly Board _board = run.Board;
    private List<Placement> _conversions = [];
    private List<List<BoardChange>> _detonations = [];
    private bool _skipped;

    public bool IsRunning { get; private set; }

    /// <summary>The coins the level pays in all, final from the moment the sequence starts.</summary>
    public int Payout { get; private set; }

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
        PlanOut();
        run.RaiseWinProcessStarted();
        yield return new BoardCue.Pause(2.5f);
    }

    private IEnumerable<BoardCue> UnlessSkipped(IEnumerable<BoardCue> cues) => cues.Where(_ => !_skipped);

    /// <summary>Makes the conversions and the detonations on the board, which the cues then show one by one.</summary>
    private void PlanOut()
    {
        _conversions = ChooseConversions();
        foreach (var special in _conversions)
        {
            var cell = _board.CurrentBoard[special.Cell];
            cell.SetPiece(special.Piece);
            cell.PieceData = cell.PieceData with { isCreatedByPlayer = false };
        }

        _detonations = Detonate();

        // A special goes off for a coin only on a finished board; but the win is seen as finished only once the pause is over.
        _board.GameResult = GameResult.Win;
        var coinsEarned = _detonations.SelectMany(rounds => rounds).SelectMany(round => round.Outcomes).Count(outcome => outcome is Outcome.CoinEarned);
        Payout = run.Coins + WinCoins + coinsEarned;
    }

    private List<Placement> ChooseConversions()
    {
        _board.UsedPieces = _board.Level.Settings.AllPieces;
        _board.GameResult = GameResult.Finished;
        var cells = _board.CurrentBoard.ByRows.Where(cell => cell.Piece is not (null or PieceSpecial) && CanGoOff(cell)).ToList();
        var addedSpecialsByMoves = new List<Placement>();
        while (addedSpecialsByMoves.Count < run.CurrentMoves && cells.Count > 0)
        {
            var kind = _board.Random.Next(2) == 0 ? SpecialPiece.Firecracker : SpecialPiece.Bomb;
            addedSpecialsByMoves.Add(new Placement(cells.TakeRandom(_board.Random).Position, _board.SpecialOf(kind)));
        }

        return addedSpecialsByMoves;
    }

    private List<List<BoardChange>> Detonate()
    {
        var detonations = new List<List<BoardChange>>();
        for (var count = 0; count == 0 || _board.GetSpecialsOnBoard().Exists(CanGoOff); count++)
        {
            if (count == MaxDetonations)
            {
                _board.ReportLoopCap("+50 end game loops!");
                break;
            }

            var blast = new BoardChange();
            _board.Cascade.ProcessBoard(blast, _board.GetSpecialsOnBoard().ConvertAll(cell => cell.Position));
            detonations.Add([blast, .. _board.Cascade.GetChanges()]);
        }

        return detonations;
    }

    private IEnumerable<BoardCue> ConvertMoves()
    {
        _board.GameResult = GameResult.Finished;
        run.Coins += WinCoins;
        foreach (var special in _conversions)
        {
            run.AddMoves(-1);
            run.RaiseMoveConverted();
            yield return new BoardCue.MoveConverted(special);
            yield return new BoardCue.Pause(0.14f);
        }

        yield return new BoardCue.Pause(0.5f);
    }

    /// <remarks>The detonations end as one turn: the board is only as shown once the last has been.</remarks>
    private IEnumerable<BoardCue> ProcessEndGame()
    {
        foreach (var cue in _detonations.SelectMany(run.Rounds))
            yield return cue;
        yield return new BoardCue.TurnEnded();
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
