/*
 * Lays out the e-mail popup as three columns, for the overview, the address and the code, which
 * all exist from the start; ShowStep makes one of them active. The widgets that are read, changed
 * or listened to later are made by field and property initializers, which run before the
 * constructor body calls Build.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server.Settings;

namespace Tessivane.Game.Server.Account;

public sealed partial class UISettingsAuthTab
{
    private readonly ErrorLine _emailErrorText = new();
    private readonly ErrorLine _confirmEmailErrorText = new();
    private readonly Label _confirmedEmailText = Address();
    private readonly Label _codeAddressText = Address();

    private readonly KitButton _emailPrivacyButton =
        [new Label("با ثبت ایمیل، <color=#0E8C94>سیاست حریم خصوصی</color> رو می‌پذیری.", Styles.Small)];

    /// <summary>
    /// The steps are null until Build assigns them, which the constructor has done first, as
    /// ShowStep compares against them.
    /// </summary>
    private Widget _overview = null!;
    private Widget _confirmed = null!;
    private Widget _authEmailPage = null!;
    private Widget _confirmRegisterContainer = null!;

    public TextButton RegisterEmailButton { get; } = Buttons.Primary("ثبت یا بازیابی با ایمیل");
    public TextField EmailInput { get; } = Fields.Text("name@example.com", 820, TextKind.Latin).Set(input => input.MaxLength = 254);
    public TextButton EmailSendButton { get; } = Buttons.Primary("ارسال کد");
    /// <summary>
    /// Six digits always fit an int. ConfirmEmailCode refuses numbers below 100001, so 012345 is
    /// read as 12345 and turned down.
    /// </summary>
    public TextField EmailCodeInput { get; } = Fields.Text("کد شش‌رقمی", 420, TextKind.Digits).Set(input => input.MaxLength = 6);
    public TextButton ConfirmEmailCodeButton { get; } = Buttons.Primary("تأیید کد");
    /// <summary>
    /// Has no caption here: the constructor gives the text to the ButtonLock that looks after this
    /// button.
    /// </summary>
    public TextButton SendCodeAgainButton { get; } = Buttons.Secondary("").Wide(460);

    /// <summary>
    /// Left to right because the address is Latin text on a Persian page. It starts empty and is
    /// filled by ShowStep.
    /// </summary>
    private static Label Address() =>
        new("", Styles.Body.Colored(Hue.Teal.Ink())) { Literal = true, LeftToRight = true, MaxWidth = 800, MaxLines = 1 };

    /// <summary>
    /// The assignments inside the initializer keep a reference and add the widget at once. A
    /// further step must also join the list in ShowStep, or nothing would hide it.
    /// </summary>
    private Popup Build() => new("حساب و ایمیل", 1100)
    {
        (_overview = new Column(gap: 28)
        {
            new Notice(
                "icons/cloud",
                "ایمیلت رو ثبت کن تا خونه و مرحله‌هات گم نشن. اگه قبلاً ثبتش کردی، همون بازی جای بازیِ این دستگاه رو می‌گیره.", 220, 700),
            (_confirmed = new Row(gap: 16) { new Picture("icons/check").Sized(64), _confirmedEmailText }.InWell().FullWidth()),
            RegisterEmailButton,
        }),
        (_authEmailPage = new Column(gap: 14)
        {
            new Notice("icons/email", "ایمیلت رو بنویس تا برات کد بفرستیم.", 170),
            EmailInput,
            _emailErrorText,
            EmailSendButton,
            _emailPrivacyButton,
        }),
        (_confirmRegisterContainer = new Column(gap: 14)
        {
            new Notice("icons/letter", "کدی رو که به این ایمیل فرستادیم وارد کن:", 150, 720),
            _codeAddressText,
            EmailCodeInput,
            _confirmEmailErrorText,
            new Row(gap: 32) { ConfirmEmailCodeButton, SendCodeAgainButton },
        }),
    };
}
