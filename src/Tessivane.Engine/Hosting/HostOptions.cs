using Tessivane.Engine.Audio;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Hosting;

/// <summary>The world outside the engine, as a window or a test supplies it.</summary>
public sealed record HostOptions
{
    /// <summary>Where saves and logs are kept.</summary>
    public required string DataFolder { get; init; }

    public required IPlatform Platform { get; init; }

    public string ContentFolder { get; init; } = Engine.Content.ContentFolder.Locate();

    /// <summary>The wall clock and the time zone.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>None for a silent game.</summary>
    public IAudioDevice? Audio { get; init; }

    public int? Seed { get; init; }

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Whether a save waits for the disk. Only tests turn this off.</summary>
    public bool DurableWrites { get; init; } = true;

    public Action<LogEntry>? LogSink { get; init; }
}
