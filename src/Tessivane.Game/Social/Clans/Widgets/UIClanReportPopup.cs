/*
 * Asks the player to confirm a report and sends it on agreement. SetData must come before showing
 * the popup, because it stores what SendReport later passes on.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.Widgets;

/// <summary>Reports a chat message or a clan to the game's operators.</summary>
public sealed class UIClanReportPopup : QuestionPopup
{
    private (string Id, string Message, ReportType Type) _report = ("", "", default);

    public UIClanReportPopup() : base("گزارش تخلف", "portraits/rahim-thinking", "ارسال گزارش")
    {
        (Question.Text, Details.Active) = ("این مورد گزارش بشه؟", true);
        YesButton.OnClick(SendReport);
    }

    public void SetData(string displayName, string reportedId, string message, ReportType type)
    {
        _report = (reportedId, message, type);
        // The details are only for the player to read; the display name appears here but is not
        // sent.
        Details.Text = type == ReportType.chat
            ? $"نام بازیکن: {displayName}\nپیغام: {message}"
            : $"نام تیم: {displayName}\nتوضیحات تیم: {message}";
    }

    private async Task SendReport()
    {
        // The popup closes only on success, so after a failure the same report can be sent again.
        if (await Online.BehindSpinner(Online.Controller.SendReport(_report.Id, _report.Message, _report.Type)))
            Hide();
    }
}
