namespace Tessivane.Models;

/// <summary>How one seeded play by the bot ended.</summary>
/// <param name="Stuck">Why the play is faulty: it threw, ran into a loop cap, or was left undecided without a move. Otherwise null.</param>
public sealed record Playthrough(bool Won, int MovesMade, int MovesLeft, string? Stuck)
{
    private const int MaxMoves = 1000;

    /// <summary>Plays the level to its end. Successive seeds go through its premade layouts in turn.</summary>
    public static Playthrough Of(Level level, int seed)
    {
        try
        {
            var premade = (int)((uint)seed % (level.ExtraPremadePieces.Count + 1)) - 1;
            return Of(level.CreateLevel(new LevelSetup(new Random(seed)) { Premade = premade }), new LevelBot(seed));
        }
        catch (Exception error)
        {
            return new Playthrough(false, 0, 0, error.ToString());
        }
    }

    public static Playthrough Of(LevelRun run, LevelBot bot)
    {
        var (made, left) = (0, 0);
        run.OnWinProcessStarted += () => left = run.CurrentMoves;
        run.Start();
        for (run.Settle(); run.GameResult == GameResult.Playing && run.Board.LoopCapReached is null; run.Settle())
        {
            if (run.CurrentMoves == 0)
                run.ClaimButlerMoves();
            else if (++made > MaxMoves || bot.ChooseMove(run.Board)?.PlayOn(run) != true)
                return new Playthrough(false, made, 0, made > MaxMoves ? "the play never ends" : "no move is possible");
        }

        return new Playthrough(run.GameResult == GameResult.Finished, made, left, run.Board.LoopCapReached);
    }
}
