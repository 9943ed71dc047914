namespace Tessivane.Game.Quests.Model;

public sealed record ModuleBalloonDialogueAdvanced
{
    public string Quote { get; init; } = "";
    public float Duration { get; init; } = 10;
    public float Delay { get; init; } = 3;

    /// <summary>The balloon stands at <see cref="Position"/> and not above its speaker.</summary>
    public bool IsGettingPosManually { get; init; }

    public Vector3 Position { get; init; }
}
