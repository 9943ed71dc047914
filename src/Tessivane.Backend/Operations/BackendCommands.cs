/*
 * Turns the command line into one run over an opened ServerCore, and the outcome into an exit
 * code. The root action serves, and the operator's commands do their work through OperateAsync;
 * both pass through RunAsync, which finds the folders, reads the settings, opens the core and
 * closes it when the work ends. Work passed to RunAsync therefore shares the same settings and
 * error handling.
 */
using System.CommandLine;
using System.Data.Common;
using Microsoft.Extensions.Configuration;
using Tessivane.Backend.Data;
using Tessivane.Backend.Hosting;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;

namespace Tessivane.Backend.Operations;

/// <summary>The program's command line: the server itself, and the operator's commands beside it.</summary>
internal sealed class BackendCommands
{
    /// <summary>
    /// Recursive, so it may also follow a command's name, unlike the two options below. DoNotVerify
    /// gives the path even when the folder does not exist yet.
    /// </summary>
    private readonly Option<string> data = new("--data")
    {
        Description = "The folder of the database, settings.json and the outbox.",
        Recursive = true,
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "QandalorServer"),
    };

    private readonly Option<string> content = new("--content") { Description = "The content folder, when not near the program." };

    private readonly Option<string[]> urls = new("--urls")
    {
        Description = "Where to listen, such as http://0.0.0.0:8460.",
        DefaultValueFactory = _ => [$"http://127.0.0.1:{ServerDefaults.Port}"],
    };

    public BackendCommands()
    {
        Root = new RootCommand("The Qandalor game server. With no command, it serves.") { data, content, urls };
        Root.SetAction(args => RunAsync(args, (core, settings) => StandaloneServer.RunAsync(core, settings, args.GetRequiredValue(urls))));
        foreach (var command in new OperatorCommands(OperateAsync).All())
            Root.Add(command);
    }

    public RootCommand Root { get; }

    private Task<int> OperateAsync(ParseResult args, Func<ServerOperator, Task> work) => RunAsync(args, (core, _) => work(core.Operator));

    private async Task<int> RunAsync(ParseResult args, Func<ServerCore, IConfiguration, Task> work)
    {
        var folders = new ServerFolders(
            Path.GetFullPath(args.GetRequiredValue(data)), Path.GetFullPath(args.GetValue(content) ?? Content()));
        try
        {
            // Later sources win: TESSIVANE_Smtp__Host overrides Host under Smtp in settings.json.
            // When neither source holds anything, Get returns null and the default settings are
            // used.
            var configuration = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(folders.Data, "settings.json"), optional: true)
                .AddEnvironmentVariables("TESSIVANE_")
                .Build();
            using var core = await ServerCore.OpenAsync(folders, configuration.Get<ServerSettings>() ?? new(), TimeProvider.System);
            await work(core, configuration);
            return 0;
        }
        catch (Exception failure) when (Database.IsDamaged(failure))
        {
            // This case is tried first because damage may also show as an exception type caught
            // below, where only the bare message is printed.
            await Console.Error.WriteLineAsync(
                $"The database {Database.FileIn(folders.Data)} is damaged ({failure.Message}), so nothing is served from it or "
                + "written to it. Stop every server on it, set server.db and the server.db-* files beside it aside, and put the "
                + "newest backup there as server.db (docs/server.md, under Backup).");
            return 1;
        }
        catch (Exception failure) when (failure is Refusal or InvalidDataException or IOException or DbException)
        {
            // Failures of these kinds print only their message; any other exception leaves this
            // method with its stack trace.
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }

    private static string Content()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // From /srv/app/bin, with /srv/app/content/server present, the result is /srv/app/content.
        // With no match up to the root, it is content beside the program, whether or not that
        // exists.
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content", "server")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "content");
    }
}
