using Tessivane.Engine.Content;
using Tessivane.Game.DevTools.Server;

namespace Tessivane.Game.DevTools;

/// <summary>What a build for testers fills in. As shipped, neither the gate nor the exporter works.</summary>
public sealed record DevToolsSettings
{
    public const string Address = "editor/dev-tools";

    public static DevToolsSettings Current => Stores.Content.Load<DevToolsSettings>(Address);

    /// <summary>The corners that the gate's button visits: six digits from 0 to 3, clockwise from the top left.</summary>
    public string NumSequence { get; init; } = "";

    /// <summary>The SHA-256 digest of the gate's password, in lowercase hexadecimal.</summary>
    public string pa_ss_wo_rd { get; init; } = "";

    /// <summary>The log console also appends what it collects to Log.txt.</summary>
    public bool SavelogInFile { get; init; }

    /// <summary>The storage exporter's own connection.</summary>
    public ExporterSettings Exporter { get; init; } = new();
}
