/*
 * Builds a popup whose button passes ActivePage2 to OnClicked, which leads to a request by name to
 * the page manager.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.DevTools.SceneTools;

/// <summary>A test page, whose button asks for a page that does not exist.</summary>
public sealed class Page1Ui : BaseUiPage
{
    protected override Node Build() => new Popup("Page1Ui", hue: Hue.Purple)
    {
        DevKit.Text("There is no second page: watch the log."),
        DevKit.Button("Open Page2Ui", () => OnClicked(ActivePage2)),
    };

    protected override void OnStart()
    {
        base.OnStart();
        Log.Info("ADD listener");
    }

    /// <summary>
    /// Logs first, so the press leaves a line even if the request fails.
    /// </summary>
    private static void ActivePage2()
    {
        Log.Info("ActivePage2");
        UiPageManager.Instance.ActivePage("Page2Ui");
    }
}
