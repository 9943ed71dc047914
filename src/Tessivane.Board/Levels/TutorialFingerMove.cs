namespace Tessivane.Models;

/// <summary>The gesture that a tutorial step asks for. Its cell is <see cref="Position.Null"/> when it has none.</summary>
public sealed record TutorialFingerMove(Position TargetPosition, HandDirection Direction)
{
    /// <summary>The swipe as a step; zero for the other gestures.</summary>
    public Position Step => Direction switch
    {
        HandDirection.Up => new(0, 1),
        HandDirection.Right => new(1, 0),
        HandDirection.Down => new(0, -1),
        HandDirection.Left => new(-1, 0),
        _ => Position.Zero,
    };
}
