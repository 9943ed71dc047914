/*
 * Closes the curtain before a level. Active opens the loading bar page and starts the curtain, a
 * wait element in Build holds the page for Seconds, and the end of the activation has the
 * GameManager load the level.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>Draws the curtain over the home, and then has the director load the level.</summary>
public sealed class CloseCurtainUiPage : BaseUiPage
{
    /// <summary>Long enough for a glance at the tip.</summary>
    private const float Seconds = 1.8f;

    private readonly CurtainHalves _curtain = new();

    public CloseCurtainUiPage()
    {
        (PageGroupID, ShouldPagePlaySound, ShouldHideWalletMenu) = (SystemPages.CurtainGroup, false, true);
        // Without a Managers object nothing is loaded.
        OnActivatedPageEnd += () => ManagersSingleton.Managers?.GameManager.LoadGamePlay();
    }

    public override void Active()
    {
        if (!CanActive())
            return;
        // The bar creeps for as long as the page waits, so it nears its end as the load begins.
        UiPageManager.Instance.Open<LoadingBarUiPage>()?.Creep(Seconds);
        base.Active();
        // The curtain is put fully open first, so that it has the whole way to close.
        _curtain.Opening = 1;
        _curtain.Pull(closed: true);
        AudioManager.Play("ui/whoosh");
    }

    protected override Node Build() => new Canvas(Layers.Curtain) { _curtain, new WaitForEndOfActivingUiElement(Seconds) };
}
