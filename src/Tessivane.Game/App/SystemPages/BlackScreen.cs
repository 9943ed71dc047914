namespace Tessivane.Game.App.SystemPages;

public static class BlackScreen
{
    /// <summary>Seconds between a change of the home's mode and the moment the new mode applies.</summary>
    public const float DelayToStayBlackScreen = 0.8f;
}
