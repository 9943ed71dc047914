/*
 * Starts the game from the command line and turns the outcome into an exit code. Main sets up the
 * allocator, declares the options and passes the parsed values either to the recording of the
 * loading art or to Play. Play claims the data folder, starts preparation in the background and,
 * unless --server is given, a server inside the process, then opens the window and runs it. A
 * StartupException or ContentException on the way goes to the error stream and a message box,
 * during which termination signals also end the child processes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Tessivane.Backend.Hosting;
using Tessivane.Desktop.Window;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.Server.Client;

namespace Tessivane.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        LaunchTrace.Mark("main");
        // Comes ahead of the preparation tasks and the server that Play starts, since their
        // threads allocate.
        NativeHeap.Configure();
        // The default value lets GetRequiredValue below succeed when the option is left out.
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where this game keeps its saves, its window's size, its analytics and its own server's database; "
                + "a new folder starts a new game. The log goes to the error stream.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var editor = new Option<bool>("--editor")
        {
            Description = "Try out content as a designer: every feature is open whatever the level, content is read from the "
                + "folder rather than downloaded, purchases are granted at once, and the whole log is kept.",
        };
        var development = new Option<bool>("--development")
        {
            Description = "Run as a development build: no first quest and no lessons. Without effect beside --editor.",
        };
        var server = new Option<string?>("--server")
        {
            Description = "Play on the server at URL rather than on one inside the game; given no URL, on the one that "
                + "content/server/client.json names.",
            HelpName = "URL",
            Arity = ArgumentArity.ZeroOrOne,
        };
        server.Validators.Add(given =>
        {
            // A bare --server has no token and passes. "localhost:5000" is refused although it
            // parses as an absolute address, because its scheme is then "localhost".
            if (given.Tokens is [var url] && !(Uri.TryCreate(url.Value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
                given.AddError("--server needs an http or https address.");
        });
        var developer = new Option<bool>("--developer-mode")
        {
            Description = "Show the test events and offers and the story's test pack, keep the whole log, and keep no analytics. "
                + "The developer panel has a gate of its own, which docs/testing.md explains.",
        };
        var timeScale = new Option<int?>("--time-scale")
        {
            Description = "Run this many times as fast. Above 1 it is an automated test run.",
            HelpName = "N",
        };
        // The build's, and no player's.
        var recordArt = new Option<string?>("--record-loading-art") { Hidden = true, HelpName = "DIR" };
        var root = new RootCommand("Qandalor: a Persian match-3 game with a house to restore.")
        {
            dataDir, server, editor, development, developer, timeScale, recordArt,
        };
        // The server has three cases: without --server it stays null and Play starts its own; a
        // bare --server gives an access whose Url is null; with an address, Url holds it. A time
        // scale of 0 or -3 becomes 1, as does a missing one. A relative data folder is resolved
        // against the current directory.
        root.SetAction(parsed => parsed.GetValue(recordArt) is { } folder
            ? Preparation.RecordAhead(new ContentStore(ContentFolder.Locate()), folder)
            : Play(
            Path.GetFullPath(parsed.GetRequiredValue(dataDir)),
            new LaunchOptions
            {
                InEditor = parsed.GetValue(editor),
                DevelopmentBuild = parsed.GetValue(development),
                DeveloperMode = parsed.GetValue(developer),
                TimeScale = Math.Max(1, parsed.GetValue(timeScale) ?? 1),
                Server = parsed.GetResult(server) is null ? null : new(parsed.GetValue(server) is { } url ? new Uri(url) : null),
            }));
        return CommandLines.Invoke(root, args);
    }

    private static int Play(string dataFolder, LaunchOptions options)
    {
        try
        {
            // Claimed first and so disposed last, after the window, the server and the signals:
            // the folder stays locked while they may still write to it. All of them are disposed
            // before the catch block below runs.
            using var claim = DataFolder.Claim(dataFolder);
            var content = new ContentStore(ContentFolder.Locate());
            LaunchTrace.Mark("content folder found");
            // Matches only a bare --server, as a null Server has no Url to test.
            if (options.Server is { Url: null })
                Console.WriteLine($"Playing on {content.Load<GameServerSettings>(GameServerSettings.Address).Url}, the server that content/server/client.json names.");
            Preparation.StartBeforeWindow(content);
            LaunchTrace.Mark("loading screen's preparation started");
            using var signals = new QuitSignals();
            // Null when --server was given, which the using declaration accepts and the calls
            // below allow for with "?.".
            using var ownServer = options.Server is null ? StartOwnServer(dataFolder) : null;
            ownServer?.Started.Ends("own server started");
            LaunchTrace.Mark("own server starting");
            // The server's start is not awaited here; its task travels with the access, so the
            // window can open meanwhile.
            var server = options.Server ?? new ServerAccess(BackgroundServer.Url) { Handler = ownServer, OwnServerStart = ownServer?.Started };
            // Assigned before the window is opened, because the launch callback captures this
            // variable and reads it when it runs.
            options = options with { Server = server with { Tell = Console.Error.WriteLine } };
            using var window = PlayWindow.Open(dataFolder, () => Qandalor.Launch(options), signals);
            LaunchTrace.Mark("window opened");
            window.Run();
            return 0;
        }
        catch (Exception error) when (error is StartupException or ContentException)
        {
            // Other exception types are not caught here and leave Main unhandled.
            var line = $"Qandalor cannot start: {error.Message}";
            Console.Error.WriteLine(line);
            TellInWindow(line, dataFolder);
            return 1;
        }
    }

    /// <summary>
    /// A player who started the game from a menu sees no error stream, so the reason is shown in a window too, where there is a
    /// display. The system's own message box cannot join Persian letters, so it speaks English, as the line does.
    /// </summary>
    /// <remarks>
    /// On Linux that window is drawn by a copy of this process, forked by the library, and the copy does not end on a request to
    /// end: the game, asked to end meanwhile, ends it too, or it would stay on the screen.
    /// </remarks>
    private static void TellInWindow(string line, string dataFolder)
    {
        // Registered before the box is shown, to be in force while it is up; ToList matters, since
        // the lazy Select would otherwise register nothing yet. The handler does not cancel the
        // signal, so the default ending of this process follows once the children are killed.
        var ending = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, _ => EndChildren())).ToList();
        Sdl.ShowError("Qandalor cannot start", $"{line}\n\nThe game's data folder is {dataFolder}");
        ending.ForEach(registration => registration.Dispose());
    }

    /// <summary>
    /// Kills the direct children of this process, found through Linux's /proc; on other systems it
    /// does nothing.
    /// </summary>
    private static void EndChildren()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Linux lists children under the thread that forked them, so each thread's folder is
        // visited.
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                // The file holds process numbers parted by spaces, such as "4123 4130 "; the empty
                // piece after the last space is dropped, as int.Parse would fail on it.
                foreach (var child in File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    using var process = Process.GetProcessById(int.Parse(child, CultureInfo.InvariantCulture));
                    // Kill cannot be caught or ignored by the child, unlike a request to end.
                    process.Kill();
                }
            }
            catch (Exception error) when (error is IOException or ArgumentException)
            {
                // The thread or the child has ended meanwhile.
            }
        }
    }

    /// <summary>
    /// The server's folder lies inside the data folder, so the claim on that covers it too.
    /// </summary>
    private static BackgroundServer StartOwnServer(string dataFolder) =>
        new(new EmbeddedServerOptions(Path.Combine(dataFolder, "server"), ContentFolder.Locate()) { OnError = Console.Error.WriteLine });
}
