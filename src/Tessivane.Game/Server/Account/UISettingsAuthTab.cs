/*
 * Leads the player from the overview to entering an address, then to entering the mailed code,
 * with ShowStep switching between the three. The address under way lives in the wallet, not in a
 * field: the code request, its confirmation and the final EmailLogin all read it there, so it must
 * be saved before any of them runs. CheckEmailAsync learns whether the address has an account, and
 * ConfirmCodeAsync leaves the linking or recovery to EmailLogin once the server accepts the code.
 */
using System.Globalization;
using Tessivane.Controllers;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.Settings;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Game.Server.Account;

/// <summary>Ties the account to an e-mail address by a mailed code, or takes over the account that the address already has.</summary>
public sealed partial class UISettingsAuthTab : ModalBox
{
    private const float SendAgainLockSeconds = 30;
    private const int ShortestAddress = 10;
    private const int LowestCode = 100001;

    private static readonly TimeSpan CodeStepLasts = TimeSpan.FromHours(2);

    private readonly ButtonLock _sendAgainLock;
    /// <summary>
    /// A moment on the Clock.Elapsed scale, unlike the sent date in the wallet, which is a
    /// wall-clock time.
    /// </summary>
    private double _sendAgainAt;

    public UISettingsAuthTab()
    {
        Hold(Build());
        _sendAgainLock = new ButtonLock(SendCodeAgainButton, "ارسال مجدد ایمیل", @"mm\:ss");
        RegisterEmailButton.Clicked += OnEmailAuthClicked;
        EmailSendButton.Clicked += EmailCode;
        EmailInput.Submitted += _ => EmailCode();
        ConfirmEmailCodeButton.Clicked += ConfirmEmailCode;
        EmailCodeInput.Submitted += _ => ConfirmEmailCode();
        SendCodeAgainButton.Clicked += SendCodeAgain;
        _emailPrivacyButton.Clicked += () => IntentManager.OpenWebsite(LinkSettings.Current.PrivacyPolicy);
    }

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    /// <summary>Opens on the address to take back, as for a device that has lost its key to the account, whatever the wallet says.</summary>
    public void ShowRecovery(string address)
    {
        // OnEnable picks the overview, so the tab is activated first and the address step chosen
        // after it.
        SetActive(true);
        ShowStep(_authEmailPage);
        EmailInput.Text = address;
    }
    private static GameServerController Controller => ServerManager.Instance.ServerController;

    protected override void OnEnable() => ShowStep(_overview);

    /// <summary>
    /// With a code requested at 100 seconds the lock ends at 130, so at 112 it shows 18 seconds.
    /// Past the end the remainder turns negative and is passed on as it is.
    /// </summary>
    protected override void OnStep() => _sendAgainLock.Show(TimeSpan.FromSeconds(_sendAgainAt - Clock.Elapsed));

    /// <summary>
    /// An empty address with date 0 means that no code is under way; FromBinary reads that 0 as
    /// DateTime.MinValue.
    /// </summary>
    private static void SaveCodeAddress(string address, long sentDate)
    {
        (Wallet.CodeEmailAddress, Wallet.EmailSentDate) = (address, sentDate);
        ProfileHelper.SaveWallet();
    }

    /// <summary>
    /// Takes the address from the wallet, so SaveCodeAddress must have run. The server's answer is
    /// only logged.
    /// </summary>
    private static async Task SendCodeAsync(bool recovery)
    {
        var reply = ServerJson.TryRead<PayloadData>(await Controller.EmailCode(Wallet.CodeEmailAddress, recovery));
        Log.Info($"SendCodeAsync - success {reply?.Success}");
    }

    /// <summary>
    /// Redraws everything that depends on the wallet, so save wallet changes before calling it. It
    /// also clears both error lines: a message set before the call is lost. What was typed in the
    /// inputs stays.
    /// </summary>
    private void ShowStep(Widget step)
    {
        foreach (var each in new[] { _overview, _authEmailPage, _confirmRegisterContainer })
            each.Active = each == step;
        _emailErrorText.Text = _confirmEmailErrorText.Text = "";
        _codeAddressText.Text = Wallet.CodeEmailAddress;
        _confirmedEmailText.Text = Wallet.ConfirmedEmailAddress;
        _confirmed.Active = Wallet.ConfirmedEmailAddress != "";
        // Grey is only a look here: a click still arrives, and OnEmailAuthClicked answers it with
        // a message.
        RegisterEmailButton.Grey = _confirmed.Active ? 1 : 0;
        // The overview has no text field, hence the null check.
        step.Find<TextField>()?.Focus();
    }

    private void OnEmailAuthClicked()
    {
        if (Wallet.ConfirmedEmailAddress != "")
            UIFloatingMessagePage.Show("برای تغییر ایمیل لطفا با پشتیبانی تماس بگیرید");
        else if (Wallet.CodeEmailAddress != "" || Clock.Now - DateTime.FromBinary(Wallet.EmailSentDate) < CodeStepLasts)
            ShowStep(_confirmRegisterContainer);
        else
            ShowStep(_authEmailPage);
    }

    private void EmailCode()
    {
        // Only a rough check, after trimming: an at sign and ten characters or more. Whether the
        // address is known is for the server to say.
        var address = EmailInput.Text.Trim();
        if (address.Contains('@') && address.Length >= ShortestAddress)
            ServerWait.Behind(() => CheckEmailAsync(address), _emailErrorText);
        else
            _emailErrorText.Text = "فرمت ایمیل وارد شده صحیح نیست!";
    }

    private async Task CheckEmailAsync(string address)
    {
        var status = await Controller.FindUserWithEmail(address);
        Log.Warning($"Check Email - result: {status}");
        // Unauthorized means that the address has an account, NotFound that it has none; both go
        // on to a code. Any other status stops here, before the wallet is touched.
        if (status is not (ServerStatus.Unauthorized or ServerStatus.NotFound))
        {
            _emailErrorText.Text = "در ارسال کد خطایی رخ داد، لطفا مجددا تلاش کنید";
            return;
        }

        _sendAgainAt = Clock.Elapsed + SendAgainLockSeconds;
        // Saved before the next two calls, since the code step displays this address and the
        // request sends it.
        SaveCodeAddress(address, Clock.Now.ToBinary());
        ShowStep(_confirmRegisterContainer);
        // Not awaited, so the code step shows without waiting for the mail request. An existing
        // account makes it a recovery.
        SendCodeAsync(recovery: status == ServerStatus.Unauthorized).Forget();
    }

    /// <summary>
    /// Sends nothing itself. It forgets the address under way and returns to the address step,
    /// where submitting requests a new code.
    /// </summary>
    private void SendCodeAgain()
    {
        SaveCodeAddress("", 0);
        EmailCodeInput.Text = "";
        ShowStep(_authEmailPage);
    }

    private void ConfirmEmailCode()
    {
        if (!ServerManager.Instance.IsConnected)
            _confirmEmailErrorText.Text = ServerWait.NoConnection;
        else if (int.TryParse(EmailCodeInput.Text, CultureInfo.InvariantCulture, out var code) && code >= LowestCode)
            ServerWait.Behind(() => ConfirmCodeAsync(code), _confirmEmailErrorText);
        else
            _confirmEmailErrorText.Text = "فرمت کد وارد شده صحیح نیست، لطفا کد را از ایمیل خود دریافت کنید!";
    }

    private async Task ConfirmCodeAsync(int code)
    {
        var reply = await Controller.ConfirmEmailCode(code);
        Log.Warning("UISettingsAuthTab.ConfirmCodeAsync - result: " + reply);
        // An unreadable reply yields null, which fails this pattern too and is treated as a wrong
        // code.
        if (ServerJson.TryRead<PayloadData>(reply) is not { Success: true })
        {
            _confirmEmailErrorText.Text = "کد وارد شده صحیح نیست!";
            return;
        }

        Log.Info("ConfirmCodeAsync - Correct code!");
        // The code goes along because EmailLogin builds the account's password from it.
        var status = await new EmailLogin(Wallet.CodeEmailAddress, code).Adopt();
        if (status != ServerStatus.Ok)
        {
            ShowFailure(status);
        }
        else if (!IsDestroyed)
        {
            // A recovery may have unloaded the home and begun a restart, so this is done only
            // while the tab still exists. The overview then shows the address that Adopt has just
            // confirmed.
            UIFloatingMessagePage.Show("ثبت ایمیل انجام شد");
            ShowStep(_overview);
        }
    }

    private void ShowFailure(int status)
    {
        Log.Error($"Auth with email failed. error code: {status}");
        // Conflict gets its own text, as trying again with the same address would not help.
        _confirmEmailErrorText.Text =
            status == ServerStatus.Conflict ? "این ایمیل قبلا استفاده شده!" : "در مرحله ثبت ایمیل خطایی رخ داد، لطفا مجددا تلاش کنید";
    }
}
