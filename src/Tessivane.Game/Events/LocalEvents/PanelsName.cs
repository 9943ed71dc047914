namespace Tessivane.Game.Events.LocalEvents;

/// <summary>The pages of an event that a button or a tester can open.</summary>
public enum PanelsName
{
    None,
    StartEvent,
    Matchmaking,
    Main,
    Guide,
    Winning,
}
