using System.Diagnostics.CodeAnalysis;

namespace Tessivane.Models;

/// <summary>How far a play has come through its level's tutorial. Every finished turn starts the next step.</summary>
public sealed class TutorialProgress(IReadOnlyList<TutorialStepData> steps)
{
    public event Action<TutorialStepData>? OnTutorialStart;

    /// <summary>One more than the index of the step last started.</summary>
    public int TutorialStep { get; private set; } = 1;

    public bool TutorialStepsFinished() => steps.Count < TutorialStep;

    /// <summary>Moves on without a turn, as a tap to continue does. It raises nothing.</summary>
    public bool TryGetNextTutorial([NotNullWhen(true)] out TutorialStepData? data) =>
        (data = steps.ElementAtOrDefault(TutorialStep++)) is not null;

    internal void Start()
    {
        if (steps.Count > 0)
            OnTutorialStart?.Invoke(steps[0]);
    }

    internal void Advance(bool show)
    {
        if (TryGetNextTutorial(out var step) && show)
            OnTutorialStart?.Invoke(step);
    }
}
