namespace Tessivane;

public sealed class ExiteMenuUiPage : BaseUiPage
{
    public ExiteMenuUiPage() => ShouldHideWalletMenu = true;

    public TextButton YesButton { get; } = Buttons.Danger("خروج");

    protected override Node Build() => new Popup("به این زودی؟", gap: 36)
    {
        new Notice("portraits/pashmak-sad", "پشمک دلش برایت تنگ می‌شود. از بازی بیرون می‌روی؟", 300, 520),
        new Row(gap: 32) { Bind(Buttons.Primary("می‌مانم"), ClosePage), Bind(YesButton, Host.Current.RequestQuit) },
    };
}
