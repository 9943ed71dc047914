/*
 * Builds a coloured plate with a name and a sentence saying what happened, such as a member
 * joining or the clan being founded. The constructor lays it out at once with an empty name, and
 * ShowName fills that in when it is known.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.Chat;

/// <summary>A line about the clan itself, in the middle of the chat.</summary>
public sealed class UIClanChatAlertItem : Row
{
    private readonly Label _name;

    /// <param name="ownerId">The member it is about; none when it is about the clan.</param>
    public UIClanChatAlertItem(ChatAlertType alertType, string? ownerId)
    {
        AlertType = alertType;
        var (text, hue, background) = Look(alertType);
        var style = Styles.Small.Colored(hue.Ink());
        _name = Parts.Typed(style with { Weight = FontWeight.Black });
        // The leading word for the team appears only without an owner, where the name that follows
        // is the clan's own.
        Add(new Row(gap: 9) { new Label("تیم", style) { Active = ownerId is null }, _name, new Label(text, style) }
            .OnPlate(Color.Rgb(background)).Padded(6, 28));
        ShowName(ownerId).Forget();
    }

    /// <summary>
    /// Lets ChatFeed find and remove an older alert of the same type.
    /// </summary>
    public ChatAlertType AlertType { get; }

    /// <summary>
    /// The last case serves promotions and any type not listed above it.
    /// </summary>
    private static (string Text, Hue Hue, uint Background) Look(ChatAlertType type) => type switch
    {
        ChatAlertType.JoinedClan => ("به تیم پیوست", Hue.Green, 0xCDEEB0),
        ChatAlertType.CreatedClan => ("ساخته شد", Hue.Green, 0xCDEEB0),
        ChatAlertType.LeftClan => ("تیم را ترک کرد", Hue.Red, 0xFBC9C4),
        ChatAlertType.KickedFromClan => ("از تیم اخراج شد", Hue.Red, 0xFBC9C4),
        _ => ("به مدیر تیم ارتقا یافت", Hue.Purple, 0xE2CEFA),
    };

    /// <summary>
    /// Without an owner the clan's name is there at once; a member has to be looked up first. A
    /// failed lookup or a missing name leaves the label empty, and the rest of the line still
    /// reads.
    /// </summary>
    private async Task ShowName(string? ownerId) => _name.Text = (ownerId is null
        ? Online.Clans.Clan?.Name
        : (await Attempt.Or(null, "GetClanUserById", () => Online.Clans.GetClanUserById(ownerId)))?.ShownName) ?? "";
}
