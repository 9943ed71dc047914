namespace Tessivane.Models;

/// <summary>Presents a move's rounds and ends the turn: ticking bombs, win or loss, waiting boosters, shuffle.</summary>
internal sealed class TurnSequence(LevelRun run)
{
    private const int ComboCountToShowDialogue = 3;
    private const float BoosterWait = 0.5f;

    private readonly Board board = run.Board;
    private bool sentFirstMove;
    private int comboCounter;

    public IEnumerable<BoardCue> Play(List<BoardChange> rounds)
    {
        ReportFirstMove();
        comboCounter = 0;
        foreach (var round in rounds)
        {
            comboCounter += round.Matched.Count > 0 ? 1 : 0;
            yield return new BoardCue.Round(round, comboCounter);
            round.Outcomes.ForEach(run.Commit);
        }

        yield return new BoardCue.TurnEnded();
        if (board.GameResult != GameResult.Playing)
            yield break;
        foreach (var cue in ExplodedBombs() is [_, ..] bombs ? LoseToBombs(bombs) : End())
            yield return cue;
    }

    /// <summary>Readies the board for the player outside a turn: at the start, and when added moves revive it.</summary>
    public IEnumerable<BoardCue> Resume(float boosterWait = BoosterWait) =>
        run.Boosters.ActivateBoosterPackage(boosterWait).Concat(HandOver());

    private void ReportFirstMove()
    {
        if (sentFirstMove)
            return;
        sentFirstMove = true;
        run.Ledger.FirstMoveDone();
        run.RaiseFirstMoveDone();
    }

    private List<Placement> ExplodedBombs() =>
    [
        .. board.CurrentBoard.ByRows
            .Where(cell => cell is { Piece: PieceNormal { IsTickingBomb: true }, PieceData.BombTimer: <= 0 })
            .Select(cell => new Placement(cell.Position, cell.Piece!)),
    ];

    private IEnumerable<BoardCue> LoseToBombs(List<Placement> bombs)
    {
        board.GameResult = GameResult.Loss;
        yield return new BoardCue.BombsExploded(bombs);
        yield return new BoardCue.Pause(1);
        yield return new BoardCue.OutOfMoves();
    }

    private IEnumerable<BoardCue> End()
    {
        OnBoardProcessFinished();
        var boosters = run.Boosters.ActivateBoosterPackage(BoosterWait);
        if (board.GameResult == GameResult.Win)
            return boosters.Concat(run.Win.Play());
        if (board.GameResult == GameResult.Loss)
            return boosters.Append(new BoardCue.OutOfMoves());
        if (run.CurrentMoves == 0)
            return boosters.Append(new BoardCue.ButlerMovesOffered(run.ButlerMoves));
        return (comboCounter > ComboCountToShowDialogue ? boosters.Prepend(new BoardCue.Praise()) : boosters).Concat(HandOver());
    }

    private void OnBoardProcessFinished()
    {
        board.Goals.CatchUp();
        if (!run.IsEndless && board.Goals.HasCompletedObjectives())
        {
            run.Ledger.SaveWallet();
            board.GameResult = GameResult.Win;
        }
        else if (run.CurrentMoves == 0 && run.ButlerMoves <= 0)
        {
            board.GameResult = GameResult.Loss;
            run.RaiseGameLost();
        }

        run.Tutorial.Advance(show: board.GameResult == GameResult.Playing);
        run.RaiseProcessFinished();
    }

    private IEnumerable<BoardCue> HandOver()
    {
        if (!board.Moves.HasAnyMove())
        {
            board.Log("No Moves Available!");
            yield return new BoardCue.Shuffled(board.Moves.ShufflePieces().ConvertAll(cell => new Placement(cell.Position, cell.Piece!)));
        }

        yield return new BoardCue.Ready();
    }
}
