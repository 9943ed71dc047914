/*
 * Turns resolved rounds into cues and decides the game when they have been shown. LevelRun queues
 * Play for a swap or helper and Resume for the start or added moves; WinSequence borrows
 * ShowRounds alone. The iterators are lazy, so code after a yield runs only when the next cue is
 * requested. Outcomes therefore count before the turn is judged, and the board is handed over only
 * after waiting boosters have had their chance.
 */
namespace Tessivane.Models;

/// <summary>Presents a move's rounds and ends the turn: ticking bombs, win or loss, waiting boosters, shuffle.</summary>
internal sealed class TurnSequence(LevelRun run)
{
    private const int ComboCountToShowDialogue = 3;
    private const float BoosterWait = 0.5f;

    private readonly Board _board = run.Board;
    private bool _sentFirstMove;
    private int _comboCounter;

    public IEnumerable<BoardCue> Play(List<BoardChange> rounds)
    {
        foreach (var cue in ShowRounds(rounds))
            yield return cue;
        yield return new BoardCue.TurnEnded();
        if (_board.GameResult != GameResult.Playing)
            yield break;
        // Bombs are checked before End, so an expired one loses the game even if this turn met the
        // goals.
        foreach (var cue in ExplodedBombs() is [_, ..] bombs ? LoseToBombs(bombs) : End())
            yield return cue;
    }

    /// <summary>The rounds of one move, each counting as it is shown, without the turn's end.</summary>
    public IEnumerable<BoardCue> ShowRounds(List<BoardChange> rounds)
    {
        ReportFirstMove();
        _comboCounter = 0;
        foreach (var round in rounds)
        {
            // Rounds without a match are shown but do not raise the combo.
            _comboCounter += round.Matched.Count > 0 ? 1 : 0;
            yield return new BoardCue.Round(round, _comboCounter);
            // Runs when the cue after this round is requested, so the last round has counted
            // before TurnEnded is given.
            round.Outcomes.ForEach(run.Commit);
        }
    }

    /// <summary>Readies the board for the player outside a turn: at the start, and when added moves revive it.</summary>
    public IEnumerable<BoardCue> Resume(float boosterWait = BoosterWait) =>
        run.Boosters.ActivateBoosterPackage(boosterWait).Concat(HandOver());

    /// <summary>
    /// Guarded by a flag that lasts the whole play, so later turns and the win sequence's rounds
    /// report nothing.
    /// </summary>
    private void ReportFirstMove()
    {
        if (_sentFirstMove)
            return;
        _sentFirstMove = true;
        run.Ledger.FirstMoveDone();
        run.RaiseFirstMoveDone();
    }

    private List<Placement> ExplodedBombs() =>
    [
        .. _board.CurrentBoard.ByRows
            .Where(cell => cell is { Piece: PieceNormal { IsTickingBomb: true }, PieceData.BombTimer: <= 0 })
            .Select(cell => new Placement(cell.Position, cell.Piece!)),
    ];

    private IEnumerable<BoardCue> LoseToBombs(List<Placement> bombs)
    {
        _board.GameResult = GameResult.Loss;
        return [new BoardCue.BombsExploded(bombs), .. ActivateOutOfMovePageWithDelay()];
    }

    private static BoardCue[] ActivateOutOfMovePageWithDelay() => [new BoardCue.Pause(1), new BoardCue.OutOfMoves()];

    private IEnumerable<BoardCue> End()
    {
        // Runs at once, while the boosters below are only placed as their cues are drawn; their
        // tutorial check thus sees the step already advanced.
        OnBoardProcessFinished();
        var boosters = run.Boosters.ActivateBoosterPackage(BoosterWait);
        if (_board.GameResult == GameResult.Win)
            return boosters.Concat(run.Win.StartEndGameProcess());
        if (_board.GameResult == GameResult.Loss)
            return boosters.Append(new BoardCue.OutOfMoves());
        // Still playing with no moves means the Butler has some in reserve. The board is not
        // handed over here; ClaimButlerMoves resumes it.
        if (run.CurrentMoves == 0)
            return boosters.Append(new BoardCue.ButlerMovesOffered(run.ButlerMoves));
        // Praise takes more than three matching rounds: three give none, four do.
        return (_comboCounter > ComboCountToShowDialogue ? boosters.Prepend(new BoardCue.Praise()) : boosters).Concat(HandOver());
    }

    private void OnBoardProcessFinished()
    {
        _board.Goals.CatchUp();
        // Goals come before moves, so meeting them with the last move wins. Endless play sits far
        // below zero moves and enters neither branch.
        if (!run.IsEndless && _board.Goals.HasCompletedObjectives())
        {
            run.Ledger.SaveWallet();
            _board.GameResult = GameResult.Win;
        }
        else if (run.CurrentMoves == 0 && run.ButlerMoves <= 0)
        {
            _board.Log?.Invoke($"LOSE! OnBoardProcessFinished - CurrentMoves: {run.CurrentMoves}, HasCompletedObjectives: False");
            _board.GameResult = GameResult.Loss;
            run.RaiseGameLost();
        }

        // The step advances after the final turn too, but is announced only while play goes on.
        run.Tutorial.Advance(show: _board.GameResult == GameResult.Playing);
        run.RaiseProcessFinished();
    }

    private IEnumerable<BoardCue> HandOver()
    {
        // Evaluated after any boosters are placed, so a new special can supply the missing move
        // and spare the shuffle.
        if (!_board.Moves.HasAnyMove())
        {
            _board.Log?.Invoke("No Moves Available!");
            yield return new BoardCue.Shuffled(_board.Moves.ShufflePieces().ConvertAll(cell => new Placement(cell.Position, cell.Piece!)));
        }

        yield return new BoardCue.Ready();
    }
}
