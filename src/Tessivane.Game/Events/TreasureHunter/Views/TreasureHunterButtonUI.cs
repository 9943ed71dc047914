/*
 * Shows the event's state and countdown on its hub button by passing both to one EventMedal.
 */
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.TreasureHunter.Views;

public sealed class TreasureHunterButtonUI : LocalEventButton
{
    private readonly EventMedal _medal = new();

    public TreasureHunterButtonUI() => Add(_medal);

    public void UpdateButtonUI(TreasureHunterState state)
    {
        // Only a started event has its own art. The interval greys the plain icon instead.
        _medal.Icon.Art = state == TreasureHunterState.Started ? "events/treasure-hunter/icon-started" : "events/treasure-hunter/icon";
        (_medal.IsNew, _medal.Icon.Grey) = (state == TreasureHunterState.NotStarted, state == TreasureHunterState.Interval ? 0.7f : 0);
    }

    /// <summary>
    /// EventMedal hides its chip for an empty text, so a word stands in.
    /// </summary>
    public void SetTimerText(string text) => _medal.Text = text == "" ? "گنج" : text;
}
