using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Server.Boot;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>Tells, at home, that this version may no longer run. The only way out is to the store.</summary>
public sealed class ForceUpdateMenuUiPage : BaseUiPage
{
    public ForceUpdateMenuUiPage() => ShouldHideWalletMenu = true;

    public override void ClosePage()
    {
        IntentManager.OpenOwnGamePage();
        Host.Current.RequestQuit();
    }

    protected override Node Build() => new Popup("نسخهٔ تازه", closable: false)
    {
        new Notice("economy/update-reward", UIForceUpdatePage.ForcedText, 380),
        Bind(Buttons.Primary("به‌روزرسانی"), ClosePage),
    };
}
