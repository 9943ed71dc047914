/*
 * Lays out the account page: a popup with three figures and two choices, and a separate box that
 * asks for confirmation. The constructor calls Build and BuildConfirmBox, which also capture the
 * labels that the page's logic rewrites later.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Boot;

public sealed partial class UIAccountRecoveryPage
{
    /// <summary>
    /// The three amounts start empty and are filled by SetData before the page is shown.
    /// </summary>
    private readonly Label _serverLevelText = new("", Styles.Heading.Sized(56));
    private readonly Label _serverStarsText = new("", Styles.Heading.Sized(56));
    private readonly Label _serverCoinsText = new("", Styles.Heading.Sized(56));
    private readonly ModalBox _confirmBox;
    /// <summary>
    /// Both notice labels are null until the builders have run, so nothing may write to them
    /// earlier.
    /// </summary>
    private Label _welcomeText = null!;
    private Label _confirmText = null!;

    public TextButton LoadServerDataButton { get; } = Buttons.Primary("ادامهٔ بازی ذخیره‌شده");
    /// <summary>
    /// Also serves as the choice to keep this device's game; OfferLocalProgress then changes its
    /// text and hue.
    /// </summary>
    public TextButton NewGameButton { get; } = Buttons.Danger("بازی تازه");
    public TextButton ConfirmButton { get; } = Buttons.Danger("بله، مطمئنم");
    public TextButton CloseConfirmButton { get; } = Buttons.Secondary("نه، برگرد");

    private static Column Figure(string icon, string name, Label amount) =>
        new Column { new Picture(icon).Sized(130), amount, new Label(name, Styles.Small) }.OnCard().Wide(290);

    /// <summary>
    /// Not closable, because the boot waits for one of the two buttons.
    /// </summary>
    private Popup Build() => new("خوش برگشتی!", 1300, closable: false, gap: 28)
    {
        new Notice(
            "portraits/rahim-happy", "باباجان، خونه رو همون‌طور که گذاشته بودی برات نگه داشتم. از همون‌جا ادامه بدیم؟", 230, 800)
            .Set(notice => _welcomeText = notice.Label),
        new Row(gap: 24)
        {
            Figure("icons/trophy", "مرحله", _serverLevelText),
            Figure("icons/star", "ستاره", _serverStarsText),
            Figure("icons/coin", "سکه", _serverCoinsText),
        },
        new Row(gap: 32) { LoadServerDataButton, NewGameButton },
    };

    /// <summary>
    /// The warning starts empty, as Ask writes the question that fits the choice.
    /// </summary>
    private ModalBox BuildConfirmBox() => new(new Popup("مطمئنی؟", hue: Hue.Red, gap: 36)
    {
        new Notice("icons/warning", "", 220).Set(notice => _confirmText = notice.Label),
        new Row(gap: 32) { CloseConfirmButton, ConfirmButton },
    });
}
