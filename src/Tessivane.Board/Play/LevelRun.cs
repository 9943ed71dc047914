namespace Tessivane.Models;

/// <summary>
/// One play of a level. Input goes in through the <c>On…</c> methods and <see cref="Helpers"/>; what happens comes out of
/// <see cref="NextCue"/>, one thing at a time.
/// </summary>
public sealed class LevelRun
{
    private const int EndlessMoves = -100;
    private const float StartBoosterWait = 3;

    private readonly Queue<IEnumerator<BoardCue>> _scripts = [];
    private readonly TurnSequence _turns;
    private bool _started;

    internal LevelRun(Level level, LevelSetup setup)
    {
        Board = new Board(level, setup);
        Ledger = new PlayLedger(setup);
        Tutorial = new TutorialProgress(level.TutorialData);
        Helpers = new HelperControl(this);
        Boosters = new BoosterPackages(this, setup.ButlerBoosters);
        Win = new WinSequence(this);
        _turns = new TurnSequence(this);
        (CurrentMoves, ButlerMoves) = (level.Moves, setup.ButlerMoves);

        Board.Log?.Invoke(
            $"Level.CreateLevel - level name: {level.Name}, order: {level.Order}, Moves: {level.Moves}, Current Moves: {CurrentMoves}");
        Board.Log?.Invoke($"Level.CreateLevel - GameResult before: {GameResult}");
        Ledger.LevelStarted();
        BoardSetup.GenerateBoard(Board, BoardSetup.GetLevelPieces(level, setup));
        Board.Log?.Invoke($"GameResult after: {GameResult}");
        Boosters.DelayedBoostersFromPackage.AddRange(setup.SelectedBoosters.Select(booster => booster.BoosterType));
        Play(_turns.Resume(StartBoosterWait));
    }

    /// <summary>A swap has spent a move.</summary>
    public event Action? OnTurnStarted;

    /// <summary>The first turn, a swap's or a helper's, has begun: from now on leaving costs the life.</summary>
    public event Action? OnFirstMoveDone;

    /// <summary>An outcome has been committed, and has counted.</summary>
    public event Action<Outcome>? OnCommitted;

    /// <summary>A turn has ended, and has been decided on, in a game that was still being played.</summary>
    public event Action? OnProcessFinished;

    /// <summary>A bought offer has added this many moves.</summary>
    public event Action<int>? OnMovesChanged;

    public event Action? OnGameLost;

    /// <summary>The level is won: the win sequence has been worked out, and <see cref="WinPayout"/> is final, though not yet shown.</summary>
    public event Action? OnWinProcessStarted;

    public event Action? OnEndGameMoveConvertedToBooster;

    /// <summary>The win sequence has ended or was skipped, and <see cref="Coins"/> is final.</summary>
    public event Action? OnGameWonProcessFinished;

    /// <summary>Raised through <see cref="ConfirmWin"/>.</summary>
    public event Action? OnGameWon;

    public Level Level => Board.Level;

    public Board Board { get; }

    public GoalProgress Goals => Board.Goals;

    public HelperControl Helpers { get; }

    public TutorialProgress Tutorial { get; }

    public GameResult GameResult => Board.GameResult;

    public int CurrentMoves { get; private set; }

    /// <summary>Moves in the Butler's reserve.</summary>
    public int ButlerMoves { get; private set; }

    public int Coins { get; internal set; }

    /// <summary>What <see cref="Coins"/> comes to once the win sequence is over, watched or skipped. Known when it starts.</summary>
    public int WinPayout => Win.Payout;

    /// <summary>Whether any swap has spent a move, which added moves cannot disguise.</summary>
    public bool HasSpentMove { get; private set; }

    /// <summary>Set by a popup for as long as the player must not touch the board.</summary>
    public bool InputHeld { get; set; }

    public BoardState State { get; private set; } = new BoardStateIdle();

    /// <summary>There are cues still to be shown.</summary>
    public bool IsBusy => _scripts.Count > 0;

    /// <summary>Whether swaps are refused.</summary>
    public bool Locked => !AwaitsPlayer || Helpers.ActiveHelper is not (null or HelperHand);

    public bool CanShowHint => !IsBusy && GameResult == GameResult.Playing && CurrentMoves != 0;

    internal bool AwaitsPlayer => _started && !InputHeld && CanShowHint;
    internal bool IsEndless => CurrentMoves <= EndlessMoves;
    internal PlayLedger Ledger { get; }
    internal BoosterPackages Boosters { get; }
    internal WinSequence Win { get; }

    /// <summary>The introduction is over: hands the board to the player and starts the tutorial.</summary>
    public void Start()
    {
        _started = true;
        Tutorial.Start();
    }

    public void ChangeState(BoardState newState)
    {
        State.OnExit(this);
        State = newState;
        newState.OnEnter(this);
    }

    /// <summary>Finishes the cue last given, committing what is left of it, and gives the next; null when there is none for now.</summary>
    public BoardCue? NextCue()
    {
        while (_scripts.TryPeek(out var script))
        {
            if (script.MoveNext())
                return script.Current;
            if (_scripts.TryPeek(out var head) && head == script)
                _scripts.Dequeue();
        }

        return null;
    }

    /// <summary>Plays out everything pending at once, as a presenter without a screen.</summary>
    public void Settle()
    {
        while (NextCue() is not null)
        {
        }
    }

    /// <summary>
    /// Makes an outcome count, at the moment it is shown. It counts once, and the order within a round makes no difference.
    /// </summary>
    public void Commit(Outcome outcome)
    {
        if (outcome.Committed)
            return;
        outcome.Committed = true;
        if (outcome is Outcome.MovesAdded added)
            AddMoves(added.Moves);
        else if (outcome is Outcome.CoinEarned)
            Coins++;
        else if (GameResult == GameResult.Playing)
            Goals.Count(outcome);
        OnCommitted?.Invoke(outcome);
    }

    /// <summary>A swipe from a cell, or with no direction a special set off in place. False when it is ignored.</summary>
    public bool OnPieceMoved(Position position, int directionX, int directionY)
    {
        var direction = new Position(directionX, directionY);
        if (Math.Abs(directionX) + Math.Abs(directionY) > 1)
            return false;
        return Helpers.HelperActive ? !Locked && Helpers.Use(position, position + direction) : SwapAndCheck(position, direction);
    }

    /// <summary>A tap on a cell, which only the broom and the hammer answer.</summary>
    public bool OnPieceClicked(Position position) =>
        AwaitsPlayer && Helpers.ActiveHelper is not (null or HelperHand) && Helpers.Use(position, Position.Null);

    public bool OnDoubleClicked(Position position) =>
        !Helpers.HelperActive && Board.CurrentBoard.At(position)?.Piece is PieceSpecial && OnPieceMoved(position, 0, 0);

    /// <summary>Adds moves, or takes them. Added moves wind up every ticking bomb too.</summary>
    public void AddMoves(int moves)
    {
        CurrentMoves += moves;
        Board.Log?.Invoke($"Level.AddMoves {moves}, current moves: {CurrentMoves}");
        if (moves <= 0)
            return;
        foreach (var cell in Board.CurrentBoard.ByRows.Where(cell => cell.Piece is PieceNormal { IsTickingBomb: true }))
            cell.PieceData = cell.PieceData with { BombTimer = cell.PieceData.BombTimer + moves };
    }

    /// <summary>Resumes a lost level with a bought offer's moves and boosters (list them twice for a doubled offer).</summary>
    public void ContinueWithReward(int addedMoves, params IEnumerable<SpecialPiece> boosters)
    {
        if (GameResult != GameResult.Loss)
            return;
        AddMoves(addedMoves);
        OnMovesChanged?.Invoke(addedMoves);
        Boosters.DelayedBoostersFromPackage.AddRange(boosters);
        Board.GameResult = GameResult.Playing;
        Play(_turns.Resume());
    }

    public void ClaimButlerMoves()
    {
        if (CurrentMoves != 0 || ButlerMoves <= 0)
            return;
        AddMoves(ButlerMoves);
        ButlerMoves = 0;
        Play(_turns.Resume());
    }

    /// <summary>
    /// Jumps to the end of the win sequence: the next cue is the win. The presenter drops what it is showing and asks for it.
    /// </summary>
    public void SkipEndGameProcess()
    {
        if (Win.IsRunning)
            Win.Skip();
    }

    /// <summary>The win popup has granted its rewards.</summary>
    public void ConfirmWin() => OnGameWon?.Invoke();

    /// <summary>For trying levels out: after the level's end, play goes on and is never decided again.</summary>
    public void TestPlayForever()
    {
        Board.Log?.Invoke("Test Play Forever");
        Board.GameResult = GameResult.Playing;
        CurrentMoves = EndlessMoves;
        Play(_turns.Resume());
    }

    internal void Play(IEnumerable<BoardCue> script) => _scripts.Enqueue(script.GetEnumerator());

    internal IEnumerable<BoardCue> Turn(List<BoardChange> rounds) => _turns.Play(rounds);

    internal IEnumerable<BoardCue> Rounds(List<BoardChange> rounds) => _turns.ShowRounds(rounds);

    internal void RaiseFirstMoveDone() => OnFirstMoveDone?.Invoke();
    internal void RaiseProcessFinished() => OnProcessFinished?.Invoke();
    internal void RaiseGameLost() => OnGameLost?.Invoke();
    internal void RaiseWinProcessStarted() => OnWinProcessStarted?.Invoke();
    internal void RaiseMoveConverted() => OnEndGameMoveConvertedToBooster?.Invoke();
    internal void RaiseGameWonProcessFinished() => OnGameWonProcessFinished?.Invoke();

    private bool SwapAndCheck(Position position, Position direction)
    {
        var grid = Board.CurrentBoard;
        if (Locked || !Board.IsSwapPossible(position, direction))
        {
            Board.Log?.Invoke($"SwapAndCheck.IsSwapPossible - swap not possible, locked? {Locked}");
            return false;
        }

        if (grid[position].Piece is null || (direction == Position.Zero && grid[position].Piece is PieceSpecialRainbow))
            return false;

        var rounds = new Swap(Board, grid[position], grid[position + direction]).Resolve(noChecks: false);
        var swapped = new BoardCue.Swapped(position, position + direction, Kept: rounds is not null);
        Play(rounds is null ? [swapped] : Turn(rounds).Prepend(swapped));
        if (rounds is not null)
            OnSwapAccepted();
        return true;
    }

    private void OnSwapAccepted()
    {
        Goals.CountMove();
        AddMoves(-1);
        HasSpentMove = true;
        OnTurnStarted?.Invoke();
    }
}
