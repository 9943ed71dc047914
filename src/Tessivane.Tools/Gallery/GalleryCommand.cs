using System.CommandLine;
using System.IO.Enumeration;
using System.Text.RegularExpressions;
using Tessivane.Desktop;
using Tessivane.Desktop.Window;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Tools.Gallery;

internal static partial class GalleryCommand
{
    /// <summary>The size below which text that stays on screen is too small to read, in any window.</summary>
    private const float ReadablePixels = 12;

    /// <summary>A text shrunk below a pixel has gone, as a page that has closed or a row that has flown.</summary>
    private const float GonePixels = 1;

    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "The screens to draw, with * as a wildcard; all by default." };
        var output = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR" };
        var list = new Option<bool>("--list") { Description = "Prints the screens' names, those drawn only when named last, and draws nothing." };
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
        var everySize = new Option<bool>("--every-size")
        {
            Description = "Draws them at each window size that the game is looked at in, each size in a folder of its own.",
        };
        var inWindow = new Option<bool>("--in-window")
        {
            Description = "Also plays each screen in a window of its size, drawn as the game's window draws it, and names every moment " +
                "at which that window shows otherwise than the same moment drawn whole.",
        };
        var command = new Command("gallery", "Draws screens in known states through the real renderer. Needs a display.")
        {
            names, output, list, width, height, everySize, inWindow,
        };
        command.Validators.Add(result =>
        {
            if (result.GetValue(output) is null && !result.GetValue(list))
                result.AddError("gallery draws into the folder that --out DIR names.");
        });
        command.SetAction(args =>
        {
            if (args.GetValue(list))
                return List(args.GetValue(names) ?? []);
            try
            {
                var (screens, folder) = (Choose(args.GetValue(names) ?? []), Directory.CreateDirectory(args.GetRequiredValue(output)).FullName);
                var played = args.GetValue(inWindow);
                return args.GetValue(everySize)
                    ? DrawAtEverySize(screens, folder, played)
                    : DrawAll(screens, folder, new Vector2(args.GetValue(width), args.GetValue(height)), played);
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

    private static int List(string[] patterns)
    {
        var sets = Discovery.All<IScreenSet>();
        var (drawn, named) = (sets.SelectMany(set => set.Screens).ToList(), sets.SelectMany(set => set.OnRequest).ToList());
        bool Chosen(GalleryScreen screen) =>
            patterns.Length == 0 || patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, screen.Name));
        drawn.Where(Chosen).ToList().ForEach(screen => Console.WriteLine(screen.Name));
        named.Where(Chosen).ToList().ForEach(screen => Console.WriteLine($"{screen.Name}   (only when named)"));
        return 0;
    }

    /// <summary>Wide, square and tall windows: a page must read well in each.</summary>
    private static int DrawAtEverySize(List<GalleryScreen> screens, string folder, bool inWindow) =>
        ((Vector2[])[new(1280, 720), new(1920, 1080), new(1024, 768), new(900, 900), new(700, 1000)]).Max(size =>
        {
            var name = $"{size.X}x{size.Y}";
            Console.WriteLine($"{name}:");
            return DrawAll(screens, Directory.CreateDirectory(Path.Combine(folder, name)).FullName, size, inWindow);
        });

    private static int DrawAll(List<GalleryScreen> screens, string folder, Vector2 size, bool inWindow)
    {
        using var window = inWindow ? ToolWindow.Open((int)size.X, (int)size.Y) : ToolWindow.Open(64, 64);
        using var frames = new FrameBuilder(window.Renderer, exact: true);
        using var check = inWindow ? new WindowCheck(window, folder) : null;
        var faulty = 0;
        foreach (var screen in screens)
        {
            using var host = new HeadlessHost(screenSize: size);
            var differences = check?.Play(screen, host) ?? Show(screen, host);
            File.WriteAllBytes(Path.Combine(folder, screen.Name + ".png"), window.Renderer.Capture(frames.Build(), size));
            var smallest = SmallestText(size);
            var faults = host.Errors.Select(error => error.ToString()).Concat(differences)
                .Concat(CutTexts()).Concat(LatinSeparators()).Concat(HiddenByHands()).Concat(HiddenByWords())
                .Concat(HiddenByBoardLessons()).Concat(TooSmall(smallest)).ToList();
            faults.ForEach(fault => Console.Error.WriteLine($"{screen.Name}: {fault}"));
            if (smallest is var (pixels, text))
                Console.WriteLine($"{screen.Name}: the smallest text is {pixels:0.0} px, \"{text}\"");
            faulty += Math.Min(1, faults.Count);
        }

        Console.WriteLine($"{screens.Count} screens drawn, {faulty} with faults");
        if (check is { DrawsInPlaces: false })
            Console.Error.WriteLine("In this window every frame is drawn whole, so no frame drawn in places was checked.");
        return faulty == 0 && check is not { DrawsInPlaces: false } ? 0 : 1;
    }

    private static List<string> Show(GalleryScreen screen, HeadlessHost host)
    {
        Log.Guard(() => screen.Show(host));
        return [];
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

    private static IEnumerable<string> TooSmall((float Pixels, string Text)? smallest) =>
        smallest is var (pixels, text) && pixels < ReadablePixels ? [$"the text \"{text}\" is {pixels:0.0} px, under {ReadablePixels} px"] : [];

    /// <summary>
    /// The size in pixels of the smallest text drawn in the window at rest, a figure by which window sizes are compared: a square
    /// window should draw its texts no smaller than a wide one where the page has room to grow. Text that is growing in, flying
    /// or fading is on its way and does not count, nor, while pages dim the screen, any but their own texts.
    /// </summary>
    private static (float Pixels, string Text)? SmallestText(Vector2 window)
    {
        var dimming = Scenes.FindAll<BackgroundFader>().Where(fader => fader.Alpha > 0.1f && Drawn(fader))
            .Select(fader => fader.FindAbove<UiPage>()).ToHashSet();
        return Scenes.FindAll<Label>()
            .Where(label => label is { Text: not "", Height: > 0 } && Drawn(label) && AtRest(label)
                && label.ScreenBounds.Overlaps(new Rect(Vector2.Zero, window)))
            .Where(label => dimming.Count == 0 || dimming.Contains(label.FindAbove<UiPage>()))
            .Select(label => (Pixels: label.FontSize * PixelsPerUnitUp(label), Text: label.Text.Split('\n')[0]))
            .Where(text => text.Pixels >= GonePixels)
            .OrderBy(text => text.Pixels).Cast<(float, string)?>().FirstOrDefault();
    }

    /// <summary>Along the node's own up, so that a turned text, such as one on a wheel, is measured by its height too.</summary>
    private static float PixelsPerUnitUp(Node node) => Vector2.Distance(node.LocalToScreen(Vector2.Zero), node.LocalToScreen(Vector2.UnitY));

    private static bool AtRest(Node node) => !Tweens.IsChanging(node) && (node.Parent is null || AtRest(node.Parent));

    private static bool Drawn(Node node) => node.Visible && node.Alpha > 0.01f && (node.Parent is null || Drawn(node.Parent));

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

    /// <summary>
    /// Nor do the board's lessons, over the board or the panels around it; but their words may lie over the panels where the
    /// window leaves them no room beside the board, and only then.
    /// </summary>
    private static IEnumerable<string> HiddenByBoardLessons() =>
        Scenes.FindAll<UITutorialPopup>().SelectMany(lesson =>
            (lesson.HidesBoard().Any() ? lesson.Hides() : lesson.Swept()).Select(widget => $"a board lesson hides {Named(widget)}")
                .Concat(lesson.HidesCells().Select(cell => $"a board lesson's words hide the lit cell at {cell.Center}"))
                .Concat(lesson.HidesBoard().Select(cell => $"a board lesson's words hide the cell at {cell.Center}")));

    private static string Named(Widget widget) =>
        widget is Label label ? $"\"{label.Text}\"" : widget.Tag ?? (widget as Picture)?.Art ?? widget.GetType().Name;
}
