using Tessivane.Engine.Hosting;
using Tessivane.Game.Server.Client;

namespace Tessivane.Game.App;

/// <summary>How the game was started. A player's launch leaves everything off.</summary>
public sealed record LaunchOptions
{
    private static readonly HostLocal<LaunchOptions> Running = new(() => new LaunchOptions());

    public static LaunchOptions Current
    {
        get => Running.Value;
        set => Running.Value = value;
    }

    /// <summary>A designer is trying out content.</summary>
    public bool InEditor { get; init; }

    public bool DevelopmentBuild { get; init; }

    /// <summary>Shows test events and offers, keeps the whole log and sends no analytics.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>Off only for tests and tools that look at something else, which the events' popups would cover.</summary>
    public bool HasLocalEvents { get; init; } = true;

    /// <summary>How many times as fast the game runs. Above 1 it is an automated test run.</summary>
    public int TimeScale { get; init; } = 1;

    /// <summary>Without it the game has no network at all.</summary>
    public ServerAccess? Server { get; init; }
}
