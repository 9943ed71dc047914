namespace Tessivane.Models;

/// <summary>After a win: the moves left become specials, and every special goes off for a coin.</summary>
internal sealed class WinSequence(LevelRun run)
{
    private const int WinCoins = 20;
    private const int MaxDetonations = 50;

    private readonly Board board = run.Board;
    private List<Placement>? addedSpecialsByMoves;

    public bool IsRunning { get; private set; }

    public IEnumerable<BoardCue> Play() => StartWinProcess().Concat(ConvertMoves()).Concat(ProcessEndGame()).Concat(Finish());

    /// <summary>Pays for the specials that have not gone off yet, never lowering the coins.</summary>
    public IEnumerable<BoardCue> Skip()
    {
        IsRunning = false;
        var promised = ChooseConversions().Count + WinCoins;
        var specials = board.GetSpecialsOnBoard().Count + board.Cascade.GetChanges().Sum(round => round.Specials.Count);
        run.Coins = Math.Max(run.Coins, promised + specials);
        return Finish();
    }

    private IEnumerable<BoardCue> StartWinProcess()
    {
        IsRunning = true;
        run.Ledger.SendLevelAttemptCountEvent();
        run.RaiseWinProcessStarted();
        yield return new BoardCue.Pause(2.5f);
    }

    private List<Placement> ChooseConversions()
    {
        if (addedSpecialsByMoves is not null)
            return addedSpecialsByMoves;
        board.UsedPieces = board.Level.Settings.AllPieces;
        board.GameResult = GameResult.Finished;
        run.Coins += WinCoins;
        // Under a layer that keeps its piece a special might never go off.
        var cells = board.CurrentBoard.ByRows
            .Where(cell => cell.Piece is not (null or PieceSpecial) && cell.CanRemovePieceUnderBlocks()).ToList();
        addedSpecialsByMoves = [];
        while (addedSpecialsByMoves.Count < run.CurrentMoves && cells.Count > 0)
        {
            var kind = board.Random.Next(2) == 0 ? SpecialPiece.Firecracker : SpecialPiece.Bomb;
            addedSpecialsByMoves.Add(new Placement(cells.TakeRandom(board.Random).Position, board.SpecialOf(kind)));
        }

        return addedSpecialsByMoves;
    }

    private IEnumerable<BoardCue> ConvertMoves()
    {
        foreach (var special in ChooseConversions())
        {
            var cell = board.CurrentBoard[special.Cell];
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
        for (var count = 0; board.GetSpecialsOnBoard().Exists(cell => cell.CanRemovePieceUnderBlocks()); count++)
        {
            if (count == MaxDetonations)
            {
                board.ReportLoopCap("+50 end game loops!");
                break;
            }

            var blast = new BoardChange();
            board.Cascade.ProcessBoard(blast, board.GetSpecialsOnBoard().ConvertAll(cell => cell.Position));
            foreach (var cue in run.Turn([blast, .. board.Cascade.GetChanges()]))
                yield return cue;
        }

        yield return new BoardCue.Pause(1.25f);
    }

    private IEnumerable<BoardCue> Finish()
    {
        IsRunning = false;
        board.UsedPieces = board.Level.UsedPieces;
        yield return new BoardCue.Won();
        run.RaiseGameWonProcessFinished();
    }
}
