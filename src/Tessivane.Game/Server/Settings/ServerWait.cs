using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Settings;

/// <summary>A form's wait for the server: behind the spinner, one at a time, and with a failure told in the form's error line.</summary>
internal static class ServerWait
{
    public const string NoConnection = "ارتباط با سرور برقرار نشد!";

    /// <summary>The server's limit on tries, such as on wrong gift codes, which waiting ends.</summary>
    public const string TooManyTries = "تلاش‌های شما بیش از حد بود، لطفا ساعتی بعد دوباره تلاش کنید";

    public static void Behind(Func<Task> work, Label errorLine)
    {
        // The spinner stops taps, but not the Enter key.
        if (!UIFloatingMessagePage.Instance.IsSpinnerActive)
            Run(work, errorLine).Forget();
    }

    private static async Task Run(Func<Task> work, Label errorLine)
    {
        errorLine.Text = "";
        try
        {
            await Online.BehindSpinner(work);
        }
        catch (ServerException error)
        {
            Log.Warning(error.Message);
            errorLine.Text = error.Status == ServerStatus.TooManyRequests ? TooManyTries : NoConnection;
        }
    }
}
