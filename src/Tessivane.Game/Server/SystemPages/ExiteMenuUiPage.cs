/*
 * Asks whether the player really wants to leave the game. Staying just closes the page, and the
 * exit button asks the host to quit.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Server.SystemPages;

public sealed class ExiteMenuUiPage : BaseUiPage
{
    public ExiteMenuUiPage() => ShouldHideWalletMenu = true;

    public TextButton YesButton { get; } = Buttons.Danger("خروج");

    /// <summary>
    /// Host.Current is read while the popup is built, so the host must be set by then.
    /// </summary>
    protected override Node Build() => new Popup("به این زودی؟", gap: 36)
    {
        new Notice("portraits/pashmak-sad", "پشمک دلش برات تنگ می‌شه. از بازی می‌ری بیرون؟", 300, 520),
        new Row(gap: 32) { Bind(Buttons.Primary("می‌مونم"), ClosePage), Bind(YesButton, Host.Current.RequestQuit) },
    };
}
