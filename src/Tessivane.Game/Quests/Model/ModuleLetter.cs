namespace Tessivane.Game.Quests.Model;

public sealed record ModuleLetter
{
    /// <summary>Seconds during which the letter cannot be closed.</summary>
    public float Duration { get; init; }

    /// <summary>What is written on the paper; none shows the previous letter again.</summary>
    public string? Text { get; init; }
}
