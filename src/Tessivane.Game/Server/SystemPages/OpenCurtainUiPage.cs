/*
 * Parts the curtain when the player is back at home. Active turns the home canvas on, starts the
 * curtain shut, pulls it open and closes the page after two seconds.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>Parts the curtain on the home when the player comes back from a level.</summary>
public sealed class OpenCurtainUiPage : BaseUiPage
{
    private readonly CurtainHalves _curtain = new();

    public OpenCurtainUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    public override void Active()
    {
        ManagersSingleton.Managers?.CanvasManager.ActiveCanvas(true);
        base.Active();
        // Shut first, whatever position an earlier opening left it in.
        _curtain.Opening = 0;
        _curtain.Pull(closed: false);
        After(2, ClosePage);
    }

    protected override Node Build() => new Canvas(Layers.Curtain) { _curtain };
}
