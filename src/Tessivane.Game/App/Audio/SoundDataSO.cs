namespace Tessivane.Game.App.Audio;

/// <summary>A bank of sound keys, in the order of an enumeration's values.</summary>
public sealed class SoundDataSO(params string[] clips)
{
    public string? Get(Enum soundType) => clips.ElementAtOrDefault(Convert.ToInt32(soundType));
}
