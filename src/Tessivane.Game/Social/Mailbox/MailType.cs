namespace Tessivane.Game.Social.Mailbox;

/// <summary>A kind of mail, and the place of its tab. The first tab shows every kind.</summary>
public enum MailType
{
    None,
    Clan,
    Friends,
    Ticket,
}
