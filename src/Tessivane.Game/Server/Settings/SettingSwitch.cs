/*
 * Makes the round buttons for music, sound effects and notifications. The button keeps no copy of
 * the setting: it gets one delegate that reads it and one that flips it. Refresh draws the current
 * value after each press and whenever the button is enabled.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Server.Settings;

/// <summary>A round button that turns one of the player's settings on and off.</summary>
public sealed class SettingSwitch : IconButton
{
    private readonly Func<bool> _isOn;
    private readonly Picture _slash;

    private SettingSwitch(string icon, float size, Func<bool> isOn, Action flip) : base(icon, size, Hue.Green)
    {
        _isOn = isOn;
        // The slash scales with the button: at size 170 it is 119 across and 6.8 off the centre.
        _slash = Add(new Picture("icons/off").Sized(size * 0.7f).Pinned(Anchors.Center, 0, size * 0.04f));
        // Handlers run in the order they are added, so the setting must flip before Refresh reads
        // it.
        Clicked += flip;
        Clicked += Refresh;
    }

    private static AudioManager Audio => AudioManager.Instance;

    public static SettingSwitch Music(float size = 120) => new("icons/music", size, () => Audio.IsMusicOn, () => Audio.IsMusicOn ^= true);

    public static SettingSwitch Sound(float size = 120) =>
        new("icons/sound", size, () => Audio.AreEffectsOn, () => Audio.AreEffectsOn ^= true);

    /// <summary>
    /// The flip is bound to the manager that exists when the switch is built, so there must be one
    /// by then.
    /// </summary>
    public static SettingSwitch Notifications(float size) =>
        new("icons/bell", size, () => NotificationManager.Instance.NotificationOn, NotificationManager.Instance.SwitchNotification);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The setting may have changed while the button was disabled.
        Refresh();
    }

    private void Refresh() => (_slash.Active, Background) = (!_isOn(), (_isOn() ? Hue.Green : Hue.Blue).Art("round"));
}
