/*
 * Limits how often reports can be sent, by a count and the date of the last stored report, both
 * kept in the preferences. Send checks that limit, saves the report to the server, and moves count
 * and date on after the save has gone through. Its outcomes pass through Tell, which shows the
 * message and hands back the result.
 */
using System.Globalization;
using Tessivane.Controllers;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Server.Account;

/// <summary>Stores a player's reports: three in a row, then none until two hours have passed since the last.</summary>
internal static class PlayerReports
{
    private const string CountKey = "player-reports-count";
    private const string DateKey = "player-reports-date";
    private const int MostInARow = 3;

    private static readonly TimeSpan Rest = TimeSpan.FromHours(2);

    /// <summary>
    /// A missing or unreadable date becomes DateTime.MinValue, so the rest counts as over and Send
    /// clears the count.
    /// </summary>
    private static DateTime LastSent => long.TryParse(Stores.Preferences.GetString(DateKey), CultureInfo.InvariantCulture, out var binary)
        ? DateTime.FromBinary(binary)
        : DateTime.MinValue;

    public static async Task<bool> Send(GameServerController controller, string reportedObjectId, string message, ReportType type)
    {
        // The rest runs from the latest report: after reports at 10:00, 10:30 and 11:00, a fourth
        // is refused until 13:00 has passed.
        if (Clock.UtcNow - LastSent > Rest)
            Stores.Preferences.SetInt(CountKey, 0);
        if (Stores.Preferences.GetInt(CountKey) >= MostInARow)
            return Tell(false, "جهت ارسال گزارش‌های بیشتر لطفا ساعاتی صبر کنید");

        try
        {
            // Thrown inside the try, so that a missing sign-in ends in the same message as a
            // failed save.
            var sender = controller.User ?? throw new ServerException("Nobody is signed in.");
            var report = new ReportSendData(sender.Id, reportedObjectId, message, Clock.UtcNow.ToBinary());
            await controller.GameServer.SaveObject("reports", type.ToString(), ServerJson.Write(report), ServerStorageObject.NoRead);
        }
        catch (ServerException error)
        {
            Log.Error($"GameServerController - SendReport failed, {error}");
            return Tell(false, "مشکلی در ارسال گزارش پیش آمد، لطفا اینترنت خود را بررسی و دوباره تلاش کنید");
        }

        // Reached only after the save, so a failed attempt uses up none of the three.
        Stores.Preferences.SetInt(CountKey, Stores.Preferences.GetInt(CountKey) + 1);
        Stores.Preferences.SetString(DateKey, Numbers.Plain(Clock.UtcNow.ToBinary()));
        return Tell(true, "با تشکر، گزارش شما ارسال شد");
    }

    private static bool Tell(bool sent, string message)
    {
        UIFloatingMessagePage.Show(message);
        return sent;
    }
}
