namespace Tessivane.Game.Home.Progress;

/// <summary>The timed repair in progress.</summary>
public sealed class Fixable
{
    /// <summary>A repair is running, or waiting for the tap that ends it.</summary>
    public bool IsTimerQuestActive { get; set; }

    public FixableItem FixableItem { get; set; } = new();
}
