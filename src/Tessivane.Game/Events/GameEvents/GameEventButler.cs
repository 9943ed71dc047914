namespace Tessivane;

/// <summary>Gives the local Butler streak a page and a widget of the season.</summary>
public sealed class GameEventButler : GameEvent
{
    public override GameEventResult CanRun(GameEventData eventData) => ProfileHelper.Profile.Level.LevelNumber >= eventData.levelRequirement
        ? GameEventResult.Succeeded()
        : GameEventResult.Failed($"رویداد {eventData.farsiName} در مرحله {Numbers.Plain(eventData.levelRequirement)} فعال می‌شود");

    public override bool IsDone(GameEventData eventData) => false;

    public override EventPage CreatePage(GameEventData eventData) => new UIButlerEventPage(this, eventData);
}
