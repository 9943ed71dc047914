namespace Tessivane.Game.Quests.Model;

public sealed record ModuleItem
{
    /// <summary>The state that the item is brought to.</summary>
    public int CurrentStateIndex { get; set; }

    public bool IsBlackScreenForCameraOn { get; set; }
    public float DurationOfBlackScrernForTimer { get; set; } = 0.5f;
}
