/*
 * Tells kinds of server event apart. HubEvents looks up finished tutorials by these names, so
 * renaming one loses them.
 */
namespace Tessivane.Game.Events.GameEvents;

public enum GameEventType
{
    None,
    Butler,
    Quest,
}
