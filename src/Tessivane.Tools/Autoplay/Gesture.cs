namespace Tessivane.Tools.Autoplay;

/// <summary>One thing that a player does.</summary>
public abstract record Gesture
{
    /// <summary>Presses and releases; a tap when the two points are one.</summary>
    public sealed record Touch(Vector2 From, Vector2 To, string What, int Times = 1) : Gesture
    {
        public Touch(Vector2 point, string what) : this(point, point, what) { }

        /// <summary>How long the finger stays down.</summary>
        public int Frames { get; init; } = From == To ? 0 : 2;

        /// <summary>What is typed afterwards.</summary>
        public string? Text { get; init; }

        public override string ToString() => What;
    }

    public sealed record Escape : Gesture;

    /// <summary>Minimises the game and comes back to it later.</summary>
    public sealed record Suspend(TimeSpan Away) : Gesture;

    /// <summary>Quits, and starts the game again later.</summary>
    public sealed record Restart(TimeSpan Away, bool Crash = false) : Gesture;

    public sealed record SetServer(bool Running) : Gesture;
}
