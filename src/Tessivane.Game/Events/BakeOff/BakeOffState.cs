/*
 * Stages of the event, which decide what its pages show.
 */
namespace Tessivane.Game.Events.BakeOff;

public enum BakeOffState
{
    Disabled,
    NotActivated,
    Activated,
    Started,
    Claimable,
    Lose,
}
