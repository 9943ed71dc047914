/*
 * Builds addresses from the current link settings and sends them through OpenWebsite, which passes
 * them to Links.Open. Sharing opens no link: it fills the clipboard, shows a message and, given a
 * picture, writes it to the data folder.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;
using Tessivane.Game.App.SystemPages;

namespace Tessivane.Game.App.Platform;

/// <summary>Hands the player over to other programs.</summary>
public static class IntentManager
{
    public const string SharedImageName = "qandalor.png";

    private const string CopiedMessage = "متن کپی شد؛ برای دوستات بفرستش";

    /// <summary>A desktop has no share sheet: the text goes to the clipboard and the picture to the data folder.</summary>
    public static void ShareImageWithText(byte[]? png, string subject, string message, string url)
    {
        // Empty parts are dropped so they leave no blank lines: "Hi", "" and "Play" become two
        // lines.
        Host.Current.Platform.Clipboard = string.Join('\n', new[] { subject, message, url }.Where(line => line != ""));
        UIFloatingMessagePage.Show(CopiedMessage);
        // The file name is fixed, so a later share replaces the earlier picture.
        if (png is not null)
            Log.Guard(() => AtomicFile.Write(Path.Combine(Stores.DataFolder, SharedImageName), png, durable: false));
    }

    public static void RateGame() => OpenWebsite(LinkSettings.Current.RatePage);

    /// <summary>
    /// Escaping keeps the name one piece of the address: "a b" becomes "a%20b".
    /// </summary>
    public static void OpenGamePage(string packageName) =>
        OpenWebsite(LinkSettings.Current.StorePrefix + Uri.EscapeDataString(packageName));

    public static void OpenOwnGamePage() => OpenGamePage(LinkSettings.Current.GamePackage);

    public static void OpenInstagramPage() => OpenWebsite(LinkSettings.Current.InstagramPage);

    public static void OpenTelegramChannel(string channelName) =>
        OpenWebsite(LinkSettings.Current.TelegramPrefix + Uri.EscapeDataString(channelName));

    public static void OpenWebsite(string url) => Links.Open(url);
}
