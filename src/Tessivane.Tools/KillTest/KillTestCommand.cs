/*
 * Checks that a game killed while it saves still finds its progress afterwards. Create stops early
 * without a display, then runs KillOnce the asked number of times, four at a time, and returns 0
 * only if no save was lost. KillOnce puts known progress into a data folder through a headless
 * game and has KillWhileSaving run the real game on that folder. It then restarts the headless
 * game and compares what it loads with what was put in.
 */
using System.CommandLine;
using System.Diagnostics;
using Tessivane.Desktop;
using Tessivane.Desktop.Window;
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Game.App;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.KillTest;

/// <summary>Kills the real program while it writes its save, again and again, and loads what is left.</summary>
internal static class KillTestCommand
{
    private const string SaveFile = "preferences.json";
    private const int Level = 9, Coins = 1234, Stars = 5;

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { DefaultValueFactory = _ => 200 };
        var command = new Command("kill-test", "Kills the game in the middle of saving and checks the save. Needs a display.") { kills };
        command.SetAction(args =>
        {
            try
            {
                Display.Require();
            }
            catch (StartupException error)
            {
                Console.Error.WriteLine($"kill-test: {error.Message}");
                return 1;
            }

            var results =
                Enumerable.Range(0, args.GetValue(kills)).AsParallel().WithDegreeOfParallelism(4).Select(_ => KillOnce()).ToList();
            var lost = results.Count(result => !result.Intact);
            Console.WriteLine($"{results.Count} kills, {results.Count(result => result.MidWrite)} before the rename, {lost} saves lost");
            return lost == 0 ? 0 : 1;
        });
        return command;
    }

    private static (bool Intact, bool MidWrite) KillOnce()
    {
        using var host = new HeadlessHost();
        var game = new GameDriver(host).With(Level, Coins, Stars).PastFirstPack();
        var folder = Stores.DataFolder;
        host.Step();
        KillWhileSaving(folder);
        // A .tmp file left behind shows that the kill came before the rename. It is looked for
        // before the restart, which could change the folder.
        var midWrite = File.Exists(Path.Combine(folder, SaveFile + ".tmp"));

        game.Restart(crash: true, scene: SceneNames.Home);
        var loaded = (game.Profile.Level.LevelNumber, game.Wallet.CoinCount, game.Wallet.StarsCount);
        return (loaded == (Level, Coins, Stars) && host.Errors.Count == 0 && Directory.GetFiles(folder, "*damaged*").Length == 0, midWrite);
    }

    private static void KillWhileSaving(string folder)
    {
        using var saving = new ManualResetEventSlim();
        // The star also matches preferences.json.tmp, so the wait ends at the first sign of
        // writing.
        using var watcher = new FileSystemWatcher(folder, SaveFile + "*") { EnableRaisingEvents = true };
        watcher.Created += (_, _) => saving.Set();
        watcher.Changed += (_, _) => saving.Set();
        using var process = new GameProcess(folder);
        if (!saving.Wait(TimeSpan.FromMinutes(1)))
            throw new TimeoutException("The game saved nothing.");

        // A random wait of 0 to 2 ms spreads the kills over different moments of the save. It
        // spins because a sleep can overrun so short a time. Returning then disposes the process,
        // before the watcher and the event.
        var (start, delay) = (Stopwatch.GetTimestamp(), TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * 2));
        while (Stopwatch.GetElapsedTime(start) < delay)
            Thread.SpinWait(50);
    }
}
