/*
 * The directions of a resource event, logged by member name.
 */
namespace Tessivane.Game.App.Analytics;

public enum ResourceEventType
{
    Sink,
    Source,
}
