namespace Tessivane.Game.Server.Config;

/// <summary>The server's "config"/"version".</summary>
/// <param name="Force">The oldest version that may still run.</param>
/// <param name="Version">The newest version.</param>
public sealed record VersionData(string Force, string Version);
