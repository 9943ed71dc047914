using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Elements;

namespace Tessivane.Game.App.Pages;

/// <summary>
/// A page outside the stack, which its owner shows and hides directly. It wakes with its scene and its node stays active:
/// only its <see cref="OverlayUiElement"/>s, found in its tree, leave the screen.
/// </summary>
public abstract class OverlayUiPage : UiPage
{
    public List<OverlayUiElement> Elements { get; } = [];

    /// <summary>Seconds before the elements move in.</summary>
    public float Delay { get; set; }

    public void BackToLocal()
    {
        Log.Info("BackToLocal = " + PageName);
        Elements.ForEach(element => element.MoveToLocal());
    }

    private protected override void OnBuilt(Node tree) =>
        Elements.AddRange(tree.FindAll<OverlayUiElement>(includeInactive: true).Except(Elements));

    private protected override void Open()
    {
        Log.Info("ActivePage = " + PageName);
        EnsureBuilt();
        Active = true;
        Elements.ForEach(element => element.SetDelayAndMoveIn(Delay));
        BeginOpening(LongestMove());
    }

    private protected override void Hide()
    {
        Log.Info("DiactivePage = " + PageName);
        Elements.ForEach(element => element.MoveOut());
        BeginClosing(LongestMove());
    }

    private float LongestMove() => Elements.Select(element => element.GetDurationOfActivingAnimation).DefaultIfEmpty().Max();
}
