using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Boot;

/// <summary>
/// Tells at boot that this device's key to its account is gone, and offers to take the account back by its e-mail address
/// rather than start a new one. Until then the game plays on offline.
/// </summary>
public sealed class UIDeviceIdLostPage : ModalBox
{
    public const string Text =
        "باباجان، کلید حسابت روی این دستگاه گم شده! بازیت سر جاشه، ولی تا حسابت برنگرده آنلاین نمی‌شیم. اگه به حسابت ایمیل وصل کرده بودی، با همون برش گردون.";

    public UIDeviceIdLostPage()
    {
        Hold(new Popup("حسابت کجاست؟", closable: false)
        {
            new Notice("portraits/rahim-surprised", Text, 230, 800),
            new Row(gap: 32) { EmailButton, LaterButton },
        });
        EmailButton.Clicked += () => Choose(email: true);
        LaterButton.Clicked += () => Choose(email: false);
    }

    public TextButton EmailButton { get; } = Buttons.Primary("برگردوندن با ایمیل");
    public TextButton LaterButton { get; } = Buttons.Secondary("بعداً");
    public bool SelectionDone { get; private set; }
    public bool ChoseEmail { get; private set; }

    private void Choose(bool email)
    {
        (SelectionDone, ChoseEmail) = (true, email);
        SetActive(false);
    }
}
