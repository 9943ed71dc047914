/*
 * Plays 20,000 moves whose times are discarded, then times 50,000 more on the same run with the
 * same bot. The run must be started and settled before the first move is chosen. Play splits the
 * time between the rules and the bot's search, and each share gets its own figure.
 */
using System.Diagnostics;
using Tessivane.Engine.Content;
using Tessivane.Models;
using Tessivane.Tools.Playtest;

namespace Tessivane.Tools.Bench;

/// <summary>Whole moves on a plain 9×9 board with five colours, on one core, from the swap to the next move's readiness.</summary>
internal sealed class RulesBenchmark : IBenchmark
{
    private const int WarmUpMoves = 20_000;
    private const int Moves = 50_000;

    public string Name => "rules";

    public bool OpensWindow => false;

    public Task RunAsync()
    {
        var rows = string.Join(',', Enumerable.Repeat("\". . . . . . . . .\"", 9));
        // The limit of 1,000,000 exceeds the 70,000 moves played, and the goal would take over
        // 14,000 red a move, so neither ends the level midway.
        var json = $$"""{ "moves": 1000000, "colours": "r y g b p", "goals": { "red": 1000000000 }, "board": [{{rows}}] }""";
        var run = Level.Parse("Plain", json, new LevelFolder(ContentFolder.Locate()).Assets).CreateLevel(new LevelSetup(new Random(1)));
        var bot = new LevelBot(1);
        run.Start();
        run.Settle();
        Play(run, bot, WarmUpMoves);
        var (rules, search) = Play(run, bot, Moves);
        Figure.Report("board rules, cascades included, one core", Moves / rules.TotalSeconds, "moves a second", "at least 5,000", 0);
        Figure.Report("the bot's search for a move, apart from that", search.TotalMicroseconds / Moves, "µs", decimals: 0);
        return Task.CompletedTask;
    }

    private static (TimeSpan Rules, TimeSpan Search) Play(LevelRun run, LevelBot bot, int moves)
    {
        var (all, rules) = (Stopwatch.StartNew(), new Stopwatch());
        for (var i = 0; i < moves; i++)
        {
            var move = bot.ChooseMove(run.Board) ?? throw new InvalidOperationException("The board has no move.");
            rules.Start();
            move.PlayOn(run);
            run.Settle();
            rules.Stop();
        }

        // What the rules' watch did not cover counts as search, the loop's small overhead
        // included.
        return (rules.Elapsed, all.Elapsed - rules.Elapsed);
    }
}
