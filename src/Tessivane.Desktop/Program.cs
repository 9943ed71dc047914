using System.CommandLine;
using Tessivane.Engine;

namespace Tessivane.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where saves and logs are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var editor = new Option<bool>("--editor") { Description = "Take the branches meant for designers trying out content." };
        var development = new Option<bool>("--development") { Description = "Behave as a development build." };
        var root = new RootCommand("Qandalor: a Persian match-3 game with a house to restore.") { dataDir, editor, development };
        root.SetAction(parsed => Play(
            Path.GetFullPath(parsed.GetRequiredValue(dataDir)),
            new LaunchOptions { InEditor = parsed.GetValue(editor), DevelopmentBuild = parsed.GetValue(development) }));
        return root.Parse(args).Invoke();
    }

    private static int Play(string dataFolder, LaunchOptions options)
    {
        try
        {
            using var claim = DataFolder.Claim(dataFolder);
            using var window = PlayWindow.Open(dataFolder, () => Qandalor.Launch(options));
            window.Run();
            return 0;
        }
        catch (Exception error) when (error is StartupException or ContentException)
        {
            Console.Error.WriteLine($"Qandalor cannot start: {error.Message}");
            return 1;
        }
    }
}
