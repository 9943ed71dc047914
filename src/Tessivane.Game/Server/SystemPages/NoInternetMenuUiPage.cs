/*
 * Offers a retry or play without internet when the connection is lost. Retrying signs in behind
 * the spinner and, if that works, loads the Loading scene to boot again. The other button only
 * closes the page.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>Offers to boot again once the server answers, or to go on without it.</summary>
public sealed class NoInternetMenuUiPage : BaseUiPage
{
    public TextButton RetryButton { get; } = Buttons.Primary("تلاش دوباره");
    public TextButton OfflineButton { get; } = Buttons.Secondary("بدون اینترنت");

    protected override Node Build() => new Popup("ارتباط قطع شد", hue: Hue.Blue, gap: 36)
    {
        new Notice("icons/no-internet", "نتونستیم ادامهٔ داستان رو بگیریم. یه نگاه به اینترنتت بنداز و دوباره امتحان کن.", 240),
        new Row(gap: 32) { Bind(RetryButton, () => OnRetryClicked().Forget()), Bind(OfflineButton, ClosePage) },
    };

    private static async Task OnRetryClicked()
    {
        // Stays false if the sign-in throws, so the finally block takes the spinner away then too.
        var signedIn = false;
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(true);
        try
        {
            signedIn = await ServerManager.Instance.ServerController.Authenticate(create: false) == ServerStatus.Ok;
        }
        finally
        {
            // After a success the spinner stays on to block taps until the new scene loads. After
            // a failure it goes, so the player can try again.
            UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(signedIn);
        }

        // The page is left open with both its buttons.
        if (!signedIn)
            return;
        await Clock.Delay(1);
        Scenes.Load(SceneNames.Loading);
    }
}
