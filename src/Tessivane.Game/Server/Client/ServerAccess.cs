using System.Net.NetworkInformation;
using Tessivane.Game.App;

namespace Tessivane.Game.Server.Client;

/// <summary>How this run reaches the game server.</summary>
/// <param name="Url">The server's scheme, host and port; without it, those of <see cref="GameServerSettings"/>.</param>
public sealed record ServerAccess(Uri? Url = null)
{
    /// <summary>Carries every request in place of the network. Whoever made it disposes it.</summary>
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>
    /// Where the game tells whoever started it, in a line, that the server does not answer and it plays offline: once a run, at
    /// the first probe that gets no answer. The desktop writes it on the error stream.
    /// </summary>
    public Action<string>? Tell { get; init; }

    /// <summary>The start of the server inside the game, when this run plays on one. If it fails, the game stays offline.</summary>
    public Task? OwnServerStart { get; init; }

    /// <summary>How long a call may take, and how long a download may stall.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Whether the device has any way to the server, which says nothing of whether the server answers.</summary>
    public static bool IsReachable => LaunchOptions.Current.Server is { } access
        && (access.Handler is not null || access.Address.IsLoopback || NetworkInterface.GetIsNetworkAvailable());

    public Uri Address => Url ?? GameServerSettings.Current.Url;
}
