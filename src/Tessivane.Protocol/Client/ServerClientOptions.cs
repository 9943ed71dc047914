namespace Tessivane.Protocol.Client;

/// <param name="Url">The server's scheme, host and port.</param>
public sealed record ServerClientOptions(Uri Url)
{
    public string ServerKey { get; init; } = ServerDefaults.ServerKey;

    /// <summary>How long a call may take, and how long a download may stall.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The clock of the time-outs.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Carries every request, the socket's opening one too, in place of the default. The caller disposes it.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
