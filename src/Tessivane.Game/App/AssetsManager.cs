using Tessivane.Engine.Core;

namespace Tessivane.Game.App;

/// <summary>Objects that were loaded by address and are shared between their users.</summary>
public sealed class AssetsManager : MonoSingleton<AssetsManager>
{
    public Dictionary<string, Node> Assets { get; } = [];

    /// <summary>An object that went with its scene counts as absent.</summary>
    public bool TryGetAsset(string key, out Node? asset) => (asset = Assets.GetValueOrDefault(key).OrAbsent()) is not null;

    public bool AddAsset(string key, Node asset)
    {
        if (TryGetAsset(key, out _))
            return false;
        Assets[key] = asset;
        return true;
    }
}
