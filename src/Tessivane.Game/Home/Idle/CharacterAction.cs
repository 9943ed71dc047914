namespace Tessivane.Game.Home.Idle;

/// <summary>What one character does at one point.</summary>
public sealed record CharacterAction
{
    public required int CharacterID { get; init; }

    public string AnimationName { get; init; } = "idle";

    public bool HaveDialoge { get; set; }

    /// <summary>What it says; left empty, one of the general lines.</summary>
    public string Dialoge { get; set; } = "";

    /// <summary>Seconds that it stays; 0 for the usual seven.</summary>
    public float Duration { get; set; }

    /// <summary>The yaw that it turns to.</summary>
    public float YOfCharacterRotaion { get; init; } = 180;

    /// <summary>It is performed in the packs after this one.</summary>
    public int UnLockedFromThisPack { get; init; }
}
