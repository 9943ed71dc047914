/*
 * Names the clan membership events that a chat alert can report.
 */
namespace Tessivane.Game.Social.Clans.Chat;

public enum ChatAlertType
{
    JoinedClan,
    LeftClan,
    Promoted,
    CreatedClan,
    KickedFromClan,
}
