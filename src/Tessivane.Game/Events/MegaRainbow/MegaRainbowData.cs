namespace Tessivane.Game.Events.MegaRainbow;

public sealed class MegaRainbowData
{
    /// <summary>False until the progress page has been queued for its first show.</summary>
    public bool IsEventActive { get; set; }

    /// <summary>Levels won towards the mega rainbow.</summary>
    public int ProgressStep { get; set; }

    public int MegaActivationStep { get; set; } = 8;

    public bool IsMegaRainbowActivated() => ProgressStep >= MegaActivationStep;
}
