namespace Tessivane.Models;

/// <summary>One step of a level's tutorial. Boosters never land on its highlighted cells.</summary>
/// <param name="HighlightedUITag">The control to highlight, such as "HammerHelper"; empty for none.</param>
public sealed record TutorialStepData(
    string Dialogue,
    DialoguePosition DialoguePosition,
    IReadOnlyList<Position> HighlightedPositions,
    string HighlightedUITag,
    bool NoBackground,
    TutorialFingerMove FingerMove);
