namespace Tessivane;

/// <summary>A form's wait for the server: behind the spinner, one at a time, and with a failure told in the form's error line.</summary>
internal static class ServerWait
{
    public const string NoConnection = "ارتباط با سرور برقرار نشد!";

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
            errorLine.Text = NoConnection;
        }
    }
}
