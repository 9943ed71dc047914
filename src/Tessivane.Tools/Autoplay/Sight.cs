using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels;

namespace Tessivane.Tools.Autoplay;

/// <summary>What can be seen and reached on the screen.</summary>
internal static class Sight
{
    /// <summary>Where on a control to try, as fractions of its size. A shade may have a hole or a popup in its middle.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.15f, 0.2f), new(0.85f, 0.8f)];

    public static BaseUiPage? TopPage => UiPageManager.Instance.TopPage;

    public static bool ArePopupsComing =>
        GameManager.Instance.ActiveScene == SceneState.Story
        && SceneFlowManager.Instance is { HasNoPopups: false, DisablePopupSystem: false };

    public static bool IsHubAtRest => TopPage is HomeUiPage { UiPageState: UiPageState.Active } hub && !ArePopupsComing
        && RewardsUiPage.Instance is { IsPresenting: false } && TapOn(hub.BoosterMenuButton) is not null;

    /// <summary>One of these changes whenever the game takes the player anywhere.</summary>
    public static object View() => (
        Scenes.Active,
        TopPage,
        Linker.Link?.LevelManager.Run.CurrentMoves,
        ManagersSingleton.Managers?.QuestManager.QuestInfo.CurrentStep);

    /// <summary>Everything that takes a tap, whether or not something covers it.</summary>
    public static IEnumerable<Widget> Controls(Node? under = null) => (under?.FindAll<Widget>() ?? Scenes.FindAll<Widget>())
        .Where(widget => TakesTaps(widget) && widget is not Button { Interactable: false });

    /// <summary>A tap that would reach the control, or null when there is none.</summary>
    public static Gesture.Touch? TapOn(Widget control)
    {
        if (!control.IsActiveInTree || control is Button { Interactable: false })
            return null;
        var bounds = control.ScreenBounds;
        return Spots.Select(spot => bounds.Min + bounds.Size * spot)
            .Where(point => new Rect(Vector2.Zero, Screen.Size).Contains(point) && ControlOf(Input.NodeAt(point)) == control)
            .Select(point => new Gesture.Touch(point, NameOf(control)))
            .FirstOrDefault();
    }

    public static string NameOf(Node control) =>
        $"{control.FindAbove<UiPage>()?.PageName} {control.GetType().Name} {control.Find<Label>()?.Text ?? control.Find<Picture>()?.Art}";

    public static string Describe()
    {
        var pages = Scenes.FindAll<UiPage>().Where(page => page.IsOpen).Select(page => page.PageName);
        var reachable = Controls().Select(TapOn).OfType<Gesture.Touch>();
        return $"scene {Scenes.Active?.Name}, top page {TopPage?.PageName}, open: {string.Join(", ", pages)}\n"
            + $"queued: {string.Join(", ", SceneFlowManager.Instance?.QueuedPages ?? [])}\n"
            + $"in reach: {string.Join("; ", reachable)}";
    }

    private static bool TakesTaps(Node node) => node is TextField || node.Get<IClickHandler>() is not null;

    private static Node? ControlOf(Node? node) => node is null || TakesTaps(node) ? node : ControlOf(node.Parent);
}
