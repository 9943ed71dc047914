using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tessivane.Desktop.Gpu;
using Tessivane.Game.Tests.Support;

namespace Tessivane.Game.Tests.Desktop;

/// <summary>The real program, in a window on a screen of its own.</summary>
public sealed class QuitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tessivane-").FullName;
    private readonly List<Process> _processes = [];

    private string Database => Path.Combine(_folder, "server", "server.db");

    /// <summary>
    /// As at logging out: the game quits as its close button has it quit, and its server's file alone holds everything. A folder
    /// where the game's lock goes is set aside, as one in the place of any file that it writes.
    /// </summary>
    [XServerTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Asked_to_end_by_the_system_the_game_quits_in_order_and_leaves_its_servers_file_whole(bool folderForLock)
    {
        var display = await XServer.DisplayOfAsync(Own(XServer.StartAnywhere()));
        if (folderForLock)
            Directory.CreateDirectory(Path.Combine(_folder, "running.lock"));
        var start = new ProcessStartInfo("dotnet", [typeof(Renderer).Assembly.Location, "--data-dir", _folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display;
        var game = Own(Process.Start(start)!);
        _ = game.StandardOutput.ReadToEndAsync();
        var log = game.StandardError.ReadToEndAsync();

        var patience = Stopwatch.StartNew();
        while (Accounts(Database) == 0)
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(2) && !game.HasExited, "The game signed in to its own server in no time");
            await Task.Delay(200);
        }

        XServer.AskToEnd(game);
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(0, game.ExitCode);
        Assert.False(new FileInfo(Database + "-wal") is { Exists: true, Length: > 0 }, await log);
        var alone = Path.Combine(Directory.CreateDirectory(Path.Combine(_folder, "copy")).FullName, "server.db");
        File.Copy(Database, alone);
        Assert.Equal(1, Accounts(alone));
        Assert.Equal(folderForLock, Directory.Exists(Path.Combine(_folder, "running.lock.damaged-1")));
    }

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            if (!process.HasExited)
                XServer.AskToEnd(process);
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }

        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The users that a SQLite file holds; none while it has no table for them.</summary>
    private static long Accounts(string file)
    {
        if (!File.Exists(file))
            return 0;
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'users'";
        if ((long)command.ExecuteScalar()! == 0)
            return 0;
        command.CommandText = "SELECT count(*) FROM users";
        return (long)command.ExecuteScalar()!;
    }

    private Process Own(Process process)
    {
        _processes.Add(process);
        return process;
    }
}
