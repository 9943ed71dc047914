using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.DevTools.Console;
using Tessivane.Game.DevTools.Server;
using static Tessivane.Game.DevTools.DevKit;

namespace Tessivane.Game.DevTools.SceneTools;

/// <summary>The scenes that only the QA menu leads to, and the tools' way into the game's own.</summary>
public static class TestScenes
{
    public const string LevelLoader = "TestLevelLoader";
    public const string Pages = "TestPages";
    public const string Export = "StorageExport";

    public static void BuildLevelLoader(Node root) => root.Add(new TestLevelLoader());

    public static void BuildPages(Node root)
    {
        LogManager.Switch(on: true);
        var probe = new SequenceTweenTest();
        var list = new Column(gap: 8).With([.. Enumerable.Range(1, 20).Select(row => Line(Text($"Row {row}")).OnCard(14).Wide(340))]);
        root.Add(new Canvas(Layers.Pages)
        {
            Frame(
                "Test pages",
                new TestPackNumberText(),
                Line(
                    new ScrollActivity(list).Sized(400, 420),
                    new Column(gap: 24)
                    {
                        new Picture("icons/star").Sized(140).With(probe),
                        Button("Time a tween", () => probe.StartRoutine(probe.TestTweenWithSequenceWait())),
                        Button("Open Page1Ui", () => UiPageManager.Instance.Open<Page1Ui>()),
                    }.Wide(440))),
            new Page1Ui(),
        });
    }

    public static void BuildExport(Node root)
    {
        var (settings, lines) = (DevToolsSettings.Current.Exporter, new PrintLog().Wide(1200));
        lines.CreateLog($"Collection: {settings.Collection}");
        root.Add(new Canvas(Layers.Pages) { Frame("Storage export", lines) });
        root.Add(new ServerStorageExporter(settings)).Reported += lines.CreateLog;
    }

    /// <summary>Loads a scene of the game and announces it, as the game's own pages do when they lead there.</summary>
    public static void Enter(string scene) => EnterAsync(scene).Forget();

    /// <summary>A test scene's backdrop and panel. Closing it boots the game again.</summary>
    internal static FullPage Frame(string title, params Widget[] content)
    {
        var page = new FullPage(title, hue: Hue.Purple) { new Panel(hue: Hue.Purple).With(content) };
        page.Close.Clicked += () => Enter(SceneNames.Loading);
        return page;
    }

    private static async Task EnterAsync(string scene)
    {
        // A frozen scene would never get past its opening.
        Clock.TimeScale = Math.Max(1, Clock.TimeScale);
        var load = Scenes.LoadAsync(scene);
        await Clock.When(Wait.Until(() => load.IsDone));
        GameManager.Instance.OnSceneChanged?.Invoke(scene switch
        {
            SceneNames.Home => SceneState.Story,
            SceneNames.Level => SceneState.Match,
            _ => SceneState.Loading,
        });
    }
}
