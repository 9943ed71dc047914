using Tessivane.Protocol;

namespace Tessivane.Game.DevTools.Server;

public sealed record ExporterSettings
{
    /// <summary>"http" or "https".</summary>
    public string Scheme { get; init; } = "http";

    /// <summary>The server's host name.</summary>
    public string Host { get; init; } = "";

    /// <summary>Its port.</summary>
    public int Port { get; init; } = ServerDefaults.Port;

    /// <summary>The key that it asks of its clients.</summary>
    public string ServerKey { get; init; } = "";

    /// <summary>The collection to export.</summary>
    public string Collection { get; init; } = "my_collection";

    /// <summary>What the exporter signs in with. Whoever knows it has the account.</summary>
    public string CustomId { get; init; } = "";
}
