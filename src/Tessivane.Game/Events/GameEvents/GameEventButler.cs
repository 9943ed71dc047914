/*
 * Admits players to the server's Butler event by their level and makes its page. It keeps no
 * streak of its own.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.GameEvents.Views;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.GameEvents;

/// <summary>Gives the local Butler streak a page and a widget of the season.</summary>
public sealed class GameEventButler : GameEvent
{
    /// <summary>
    /// The required level itself is enough: 20 passes a requirement of 20, and 19 gets the message.
    /// </summary>
    public override GameEventResult CanRun(GameEventData eventData) => ProfileHelper.Profile.Level.LevelNumber >= eventData.levelRequirement
        ? GameEventResult.Succeeded()
        : GameEventResult.Failed($"رویداد {eventData.farsiName} در مرحله {Numbers.Plain(eventData.levelRequirement)} فعال می‌شود");

    /// <summary>
    /// Never done, so IsActive depends only on the dev flag and the end time.
    /// </summary>
    public override bool IsDone(GameEventData eventData) => false;

    public override EventPage CreatePage(GameEventData eventData) => new UIButlerEventPage(this, eventData);
}
