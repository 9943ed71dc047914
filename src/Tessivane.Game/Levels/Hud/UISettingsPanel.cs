/*
 * Slides a tray and three buttons out from behind the gear and back again. The gear toggles the
 * panel, and OnStep closes it when the timer runs out. SwitchSettingsPanel moves tray and buttons
 * together and hides the buttons once they are back behind the gear. The music and sound switches
 * change the audio settings directly and put the timer back to its full time.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Levels.Hud;

/// <summary>The gear, from behind which slide the buttons to leave and to switch music and sound.</summary>
public sealed class UISettingsPanel : Widget
{
    private const float AutoCloseTime = 4;
    private const float SlideSeconds = 0.3f;
    private const float GearSize = 112;
    private const float Pitch = 1.2f * GearSize;
    private const float TrayHeight = GearSize + 32;
    private const int LastLevelWithoutExit = 4;

    /// <summary>
    /// The order sets the places: the first button stops nearest the gear.
    /// </summary>
    private readonly IconButton[] _menu;
    private readonly Widget _tray = new Widget().OnChip(TrayHeight).Wide(TrayHeight).Anchored(Anchors.Right, 16).Blocking();
    private float _timer = AutoCloseTime;

    public UISettingsPanel(LevelManager manager)
    {
        var audio = AudioManager.Instance;
        HomeButton = Buttons.Round("icons/exit", Hue.Gold, GearSize);
        // The flip both changes the setting and returns its new value, which Switch uses for the
        // slash.
        MusicButton = Switch("icons/music", audio.IsMusicOn, () => audio.IsMusicOn ^= true);
        SoundButton = Switch("icons/sound", audio.AreEffectsOn, () => audio.AreEffectsOn ^= true);
        _menu = [HomeButton.Inactive(), MusicButton.Inactive(), SoundButton.Inactive()];
        // The gear is added last so that it covers the tray and the buttons at rest.
        this.Sized(GearSize).With(_tray).With(_menu).With(SettingButton);

        // In a game that came through the loading page, the exit works from level 5 on; otherwise
        // it works at any level.
        HomeButton.Interactable = ProfileHelper.Profile.Level.LevelNumber > LastLevelWithoutExit
            || !GameManager.Instance.StartedFromLoadingPage;
        HomeButton.Clicked += manager.RestartLevel;
        SettingButton.Clicked += () => SwitchSettingsPanel(!SettingsOpen);
    }

    public IconButton SettingButton { get; } = Buttons.Round("icons/settings", Hue.Blue, GearSize);

    public IconButton HomeButton { get; }

    public IconButton MusicButton { get; }

    public IconButton SoundButton { get; }

    public bool SettingsOpen { get; private set; }

    /// <summary>Whether the buttons slide out to the right, as they must from a gear at the left edge.</summary>
    public bool OpensRight
    {
        get;
        set
        {
            field = value;
            // Moves just the tray's anchor; the buttons read the direction when they next slide.
            _tray.Anchored(value ? Anchors.Left : Anchors.Right, value ? -16 : 16);
        }
    }

    protected override void OnStep()
    {
        // The first test cuts the second short, so the timer does not run while the panel is
        // closed.
        if (!SettingsOpen || (_timer -= Clock.Delta) > 0)
            return;
        SwitchSettingsPanel(false);
        _timer = AutoCloseTime;
    }

    private void SwitchSettingsPanel(bool active)
    {
        SettingsOpen = active;
        var ease = active ? Ease.OutBack : Ease.InBack;
        _tray.KillTweens();
        // Starts from the present width, so a reversal midway does not jump. Open, the width is
        // 144 + 3 × 134.4 = 547.2; closed, it is 144.
        Tweens.Value(_tray, () => _tray.Width, TrayHeight + (active ? Pitch * _menu.Length : 0), SlideSeconds, width => _tray.Width = width)
            .Eased(ease);
        foreach (var (index, button) in _menu.Index())
        {
            button.KillTweens();
            // Needed for closing as well, as a button must stay visible until its slide ends; the
            // completion then hides it.
            button.Active = true;
            // When opening to the left, the buttons stop at -134.4, -268.8 and -403.2.
            button.MoveXTo(active ? (OpensRight ? Pitch : -Pitch) * (index + 1) : 0, SlideSeconds).Eased(ease).OnComplete(() => button.Active = active);
        }
    }

    private IconButton Switch(string icon, bool on, Func<bool> flip)
    {
        var button = Buttons.Round(icon, Hue.Teal, GearSize);
        var slash = button.Add(new Picture("icons/off") { Active = !on }.Sized(GearSize * 0.8f));
        // A tap restarts the closing time, so the panel stays open while the player is switching.
        // The slash shows when the setting is off.
        button.Clicked += () => (_timer, slash.Active) = (AutoCloseTime, !flip());
        return button;
    }
}
