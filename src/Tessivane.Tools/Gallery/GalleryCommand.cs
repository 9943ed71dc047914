using System.CommandLine;
using System.IO.Enumeration;
using System.Text.RegularExpressions;
using Tessivane.Desktop;

namespace Tessivane.Tools.Gallery;

internal static partial class GalleryCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "The screens to draw, with * as a wildcard; all by default." };
        var output = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
        var command = new Command("gallery", "Draws screens in known states through the real renderer.") { names, output, width, height };
        command.SetAction(args =>
        {
            try
            {
                var size = new Vector2(args.GetValue(width), args.GetValue(height));
                return DrawAll(Choose(args.GetValue(names) ?? []), Directory.CreateDirectory(args.GetRequiredValue(output)).FullName, size);
            }
            catch (StartupException error)
            {
                Console.Error.WriteLine($"gallery: {error.Message}");
                return 1;
            }
        });
        return command;
    }

    private static List<GalleryScreen> Choose(string[] patterns)
    {
        var sets = Discovery.All<IScreenSet>();
        if (patterns.Length == 0)
            return [.. sets.SelectMany(set => set.Screens)];

        var all = sets.SelectMany(set => set.Screens.Concat(set.OnRequest)).ToList();
        return [.. patterns.SelectMany(pattern =>
            all.FindAll(screen => FileSystemName.MatchesSimpleExpression(pattern, screen.Name)) is [_, ..] found
            ? found
            : throw new StartupException($"no screen is named {pattern}."))];
    }

    private static int DrawAll(List<GalleryScreen> screens, string folder, Vector2 size)
    {
        using var window = ToolWindow.Open(64, 64);
        using var frames = new FrameBuilder(window.Renderer, exact: true);
        var faulty = 0;
        foreach (var screen in screens)
        {
            using var host = new HeadlessHost(screenSize: size);
            Log.Guard(() => screen.Show(host));
            File.WriteAllBytes(Path.Combine(folder, screen.Name + ".png"), window.Renderer.Capture(frames.Build(), size));
            var faults = host.Errors.Select(error => error.ToString())
                .Concat(CutTexts()).Concat(LatinSeparators()).Concat(HiddenByHands()).Concat(HiddenByWords())
                .Concat(HiddenByBoardLessons()).ToList();
            faults.ForEach(fault => Console.Error.WriteLine($"{screen.Name}: {fault}"));
            faulty += Math.Min(1, faults.Count);
        }

        Console.WriteLine($"{screens.Count} screens drawn, {faulty} with faults");
        return faulty == 0 ? 0 : 1;
    }

    /// <summary>A player's text may be cut short; the game's own may not.</summary>
    private static IEnumerable<string> CutTexts() =>
        Scenes.FindAll<Label>()
            .Where(label => label is { Literal: false, IsCut: true }).Select(label => $"the text \"{label.Text}\" does not fit");

    /// <summary>The game's own figures group and break with the Persian separators, never a Latin comma or point.</summary>
    private static IEnumerable<string> LatinSeparators() =>
        Scenes.FindAll<Label>()
            .Where(label => label is { Literal: false, LeftToRight: false } && LatinSeparator().IsMatch(label.Text))
            .Select(label => $"the text \"{label.Text}\" separates digits with a Latin comma or point");

    [GeneratedRegex(@"\d[,.]\d")]
    private static partial Regex LatinSeparator();

    /// <summary>A lesson's hand hides nothing that the player should read or press, beside what it points at.</summary>
    private static IEnumerable<string> HiddenByHands() =>
        from hand in UIStoryTutorial.Instance?.Overlay.Pointers ?? []
        from widget in hand.Hides()
        select $"the hand on {hand.Target.Tag} hides {Named(widget)}";

    /// <summary>Nor do a lesson's words, over the dimmed page that the player reads while the lesson waits.</summary>
    private static IEnumerable<string> HiddenByWords() =>
        from words in UIStoryTutorial.Instance?.Overlay.Words ?? []
        from widget in words.Hides()
        select $"a lesson's words hide {Named(widget)}";

    /// <summary>Nor do the board's lessons, over the cells that they light or the panels around the board.</summary>
    private static IEnumerable<string> HiddenByBoardLessons() =>
        Scenes.FindAll<UITutorialPopup>().SelectMany(lesson =>
            lesson.Hides().Select(widget => $"a board lesson hides {Named(widget)}")
                .Concat(lesson.HidesCells().Select(cell => $"a board lesson's words hide the lit cell at {cell.Center}")));

    private static string Named(Widget widget) =>
        widget is Label label ? $"\"{label.Text}\"" : widget.Tag ?? (widget as Picture)?.Art ?? widget.GetType().Name;
}
