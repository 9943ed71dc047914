/*
 * A popup with four ways to reach support: two messengers, a chat and email. Each tile opens an
 * address through IntentManager, and the settings page shows the box by setting it active.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;

namespace Tessivane.Game.Server.Settings;

public sealed class SupportBox : ModalBox
{
    /// <summary>
    /// The addresses are read from LinkSettings at the press, not when the box is built. Email goes
    /// through OpenWebsite too, as a mailto address.
    /// </summary>
    public SupportBox() => Hold(new Popup("پشتیبانی", gap: 28)
    {
        new Notice("portraits/rahim-neutral", "گره‌ای به کارت افتاده؟ از هر راهی که راحت‌تری پیام بده.", 260, 760),
        new Row(gap: 22)
        {
            Channel("icons/send", "تلگرام", () => IntentManager.OpenTelegramChannel(LinkSettings.Current.TelegramSupport)),
            Channel("icons/messenger", "ایتا", () => IntentManager.OpenWebsite(LinkSettings.Current.EitaaSupport)),
            Channel("icons/chat", "بله", () => IntentManager.OpenWebsite(LinkSettings.Current.BaleSupport)),
            Channel("icons/email", "ایمیل", () => IntentManager.OpenWebsite("mailto:" + LinkSettings.Current.SupportEmail)),
        },
    });

    private static TileButton Channel(string icon, string name, Action open) =>
        new TileButton(icon, name).Set(tile => tile.Clicked += open);
}
