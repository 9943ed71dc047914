using Tessivane.Engine.Content;

namespace Tessivane.Engine.Animation;

/// <summary>A cut-out puppet, from <c>content/rigs/</c>.</summary>
public sealed record Rig
{
    public const string Folder = "rigs/";

    /// <summary>Other rigs whose clips this one plays too, unless it has its own of the same name.</summary>
    public string[] ClipsFrom { get; init; } = [];

    public RigPart[] Parts { get; init; } = [];

    /// <summary>For each skin, the parts whose art it replaces.</summary>
    public Dictionary<string, Dictionary<string, string>> Skins { get; init; } = [];

    public Dictionary<string, Clip> Clips { get; init; } = [];

    public Dictionary<string, Clip> AllClips(ContentStore content) => Clips
        .Concat(ClipsFrom.SelectMany(name => content.Load<Rig>(Folder + name).AllClips(content)))
        .DistinctBy(clip => clip.Key)
        .ToDictionary();
}
