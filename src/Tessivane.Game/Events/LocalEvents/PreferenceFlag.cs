using Tessivane.Engine.Content;

namespace Tessivane.Game.Events.LocalEvents;

/// <summary>A preference that is 1 or 0.</summary>
public readonly record struct PreferenceFlag(string Key)
{
    public bool IsOn => Stores.Preferences.GetInt(Key) != 0;

    public void Set(bool on) => Stores.Preferences.SetInt(Key, on ? 1 : 0);

    /// <summary>Switches it on, and tells whether it was off.</summary>
    public bool TryRaise()
    {
        var wasOff = !IsOn;
        Set(true);
        return wasOff;
    }
}
