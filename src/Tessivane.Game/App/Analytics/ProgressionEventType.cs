/*
 * The stages of a progression event, logged by member name.
 */
namespace Tessivane.Game.App.Analytics;

public enum ProgressionEventType
{
    Start,
    Complete,
    Fail,
}
