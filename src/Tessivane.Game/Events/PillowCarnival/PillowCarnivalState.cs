/*
 * Only NotActivated leads to Started; Disabled waits for the end time.
 */
namespace Tessivane.Game.Events.PillowCarnival;

public enum PillowCarnivalState
{
    Disabled,
    NotActivated,
    Started,
}
