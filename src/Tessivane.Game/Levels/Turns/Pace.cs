namespace Tessivane.Views;

/// <summary>The board's timings, in seconds.</summary>
internal static class Pace
{
    public const float SwapAnimationDuration = 0.19f;
    public const float MatchAnimationDuration = 0.24f;
    public const float SpecialAnimationDuration = 0.28f;
    public const float DropAnimationDuration = 0.16f;
    public const float DropBounceDuration = 0.09f;
    public const float Drop2BounceDuration = 0.04f;

    /// <summary>From the start of a removal to its burst.</summary>
    public const float TriggerDelay = 0.18f;
}
