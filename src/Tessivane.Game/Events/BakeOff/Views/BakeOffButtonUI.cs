/*
 * Lets the presenter refresh the map button and the level card alike, with the time separate from
 * the rest.
 */
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.BakeOff.Views;

public abstract class BakeOffButtonUI : LocalEventButton
{
    public abstract void SetButtionUI(BakeOffModel model, InfoClass player, InfoClass opponent);

    /// <param name="text">Empty outside a round.</param>
    public abstract void SetTimerText(string text);
}
