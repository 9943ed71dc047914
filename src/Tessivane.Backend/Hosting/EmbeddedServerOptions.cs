namespace Tessivane.Backend.Hosting;

/// <param name="DataFolder">Where the database and the outbox are kept; made when missing.</param>
/// <param name="ContentFolder">The game's content folder, the one that holds "server".</param>
public sealed record EmbeddedServerOptions(string DataFolder, string ContentFolder)
{
    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;
    public ServerSettings Settings { get; init; } = new();

    /// <summary>Receives the server's errors, on its threads. It writes nothing anywhere else.</summary>
    public Action<string>? OnError { get; init; }
}
