/*
 * Shows an event on the hub as a medal with its icon and a short timer. HubEvents calls SetData
 * once the button is added, passing hours whose sign tells a start from an end.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.GameEvents.Views;

public sealed class UIGameEventButton : LocalEventButton
{
    private readonly EventMedal _medal = new();

    public UIGameEventButton() => Add(_medal);

    /// <param name="hours">Until the end, or minus those until the start.</param>
    public static string TimerText(int hours)
    {
        // 23 stays in hours, 24 becomes 1 day, and 47 is still 1 day.
        var (count, unit) = Math.Abs(hours) > 23 ? (Math.Abs(hours) / 24, "روز") : (Math.Abs(hours), "ساعت");
        // The count was cut to whole units, so a start adds one to round up: -5 reads as 6 hours
        // and -30 as 2 days.
        return hours < 0 ? $"شروع: {Numbers.Plain(count + 1)} {unit}" : $"{Numbers.Plain(count)} {unit}";
    }

    /// <summary>Without its icon the button stays hidden.</summary>
    public void SetData(string iconAddress, int timerHours, Action onClick)
    {
        Log.Warning($"GameEventButton SetData - Loading icon for {iconAddress}");
        // Leaves before SetAction, so a button without art gets neither text nor a click.
        if (!Stores.Content.Art.Exists(iconAddress))
            return;
        (_medal.Icon.Art, _medal.Text) = (iconAddress, TimerText(timerHours));
        SetAction(onClick);
        Log.Warning("GameEventButton - Sprite loaded!");
    }
}
