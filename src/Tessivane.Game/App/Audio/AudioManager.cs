using Tessivane.Engine.Audio;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.TreasureHunter;

namespace Tessivane.Game.App.Audio;

/// <summary>Plays each scene's music, the page sounds and every effect. A clip is a sound key such as "ui/coin".</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    public const string MusicPrefKey = "MusicPrefKey";
    public const string EffectsPrefKey = "EffectsPrefKey";
    public const string ClickSound = "ui/click";

    private const string LandingMusic = "music/landing";
    private const string IntroMusic = "music/intro";
    private const string StoryMusic = "music/home";
    private const string PageOpenSound = "ui/popup-open";
    private const string PageCloseSound = "ui/popup-close";
    private const float PageSoundGap = 0.5f;

    /// <summary>
    /// The silence between one scene's music and the next, kept on the clock: the next scene's first frames come slowly on a busy
    /// machine, and a gap counted in frames would stretch with them.
    /// </summary>
    private static readonly TimeSpan MusicGap = TimeSpan.FromSeconds(0.9);

    private static readonly string[] Match3Musics = ["music/level", "music/level-2"];

    private static readonly Dictionary<Type, SoundDataSO> SoundBanks = new()
    {
        [typeof(TreasureHunterSFX)] =
            new("events/fall-in-water", "events/stone-break", "events/countdown", "events/avatar-jump", "events/winning"),
        [typeof(BakeOffSFX)] = new("events/roll", "events/prize"),
    };

    private Routine? _musicChange;
    private float _storyAudioClipTime;
    private double _openSoundUntil;
    private double _closeSoundUntil;

    public Speaker MusicSource { get; } = new();
    public Speaker EffectsSource { get; } = new();

    /// <summary>The player's switch: saved, and applied at once.</summary>
    public bool IsMusicOn
    {
        get => Stores.Preferences.GetInt(MusicPrefKey, 1) != 0;
        set
        {
            Stores.Preferences.SetInt(MusicPrefKey, value ? 1 : 0);
            SetMusicMute(!value);
        }
    }

    /// <summary>The player's switch: saved, and applied at once.</summary>
    public bool AreEffectsOn
    {
        get => Stores.Preferences.GetInt(EffectsPrefKey, 1) != 0;
        set
        {
            Stores.Preferences.SetInt(EffectsPrefKey, value ? 1 : 0);
            SetEffectsMute(!value);
        }
    }

    /// <summary>Plays an effect, if there is a manager to play it.</summary>
    public static void Play(string? clip, float delay = 0)
    {
        if (HasInstance)
            Instance.PlaySoundEffect(clip, delay);
    }

    public void PlaySoundEffect(string? clip, float delay = 0)
    {
        if (string.IsNullOrEmpty(clip))
            return;
        if (delay > 0)
            After(delay, () => EffectsSource.PlayOnce(clip));
        else
            EffectsSource.PlayOnce(clip);
    }

    public void PlaySoundEffect(Enum soundType, float volume = 1)
    {
        if (SoundBanks.GetValueOrDefault(soundType.GetType())?.Get(soundType) is { } clip)
            EffectsSource.PlayOnce(clip, volume);
    }

    public void SetMusicMute(bool mute) => MusicSource.Muted = mute;

    public void SetEffectsMute(bool mute) => EffectsSource.Muted = mute;

    /// <summary>
    /// The loading screen's music, the title's, from its first frame, so that the boot is not silent. A first run goes on to the
    /// intro, whose tune is rendered meanwhile; any other to the landing, which plays the title again, and then the home.
    /// </summary>
    public void PlayLoadingMusic(bool firstRun)
    {
        Host.Current.Audio.Expect(LandingMusic, firstRun ? IntroMusic : StoryMusic);
        PlayMusic(LandingMusic, loop: true);
    }

    /// <summary>Fades the music out; the next scene's own starts it again.</summary>
    public void FadeOutMusic(float seconds)
    {
        _musicChange?.Stop();
        _musicChange = StartRoutine(FadeMusic(0, seconds));
    }

    public void StopMusic()
    {
        if (MusicSource.Volume >= 0.1f)
            StartRoutine(FadeMusic(0, 0.1f));
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.With(MusicSource, EffectsSource);
        SetMusicMute(!IsMusicOn);
        SetEffectsMute(!AreEffectsOn);
    }

    protected override void OnEnable()
    {
        GameManager.Instance.OnSceneChanged += OnSceneChanged;
        UiPageManager.Instance.OnActivePageOpen += OnActivePageOpen;
        UiPageManager.Instance.OnActivePageClose += OnActivePageClose;
    }

    protected override void OnDisable()
    {
        GameManager.Instance.OnSceneChanged -= OnSceneChanged;
        UiPageManager.Instance.OnActivePageOpen -= OnActivePageOpen;
        UiPageManager.Instance.OnActivePageClose -= OnActivePageClose;
    }

    private static string LevelMusic => Match3Musics[ProfileHelper.Profile.Level.CurrentLevelId % Match3Musics.Length];

    // Each scene leads to the home but the home, which leads to the next level; their music is rendered while this scene's plays.
    private static (string Now, string Next) MusicAround(SceneState state) => state switch
    {
        SceneState.Landing => (LandingMusic, StoryMusic),
        SceneState.Intro => (IntroMusic, StoryMusic),
        SceneState.Story => (StoryMusic, LevelMusic),
        SceneState.Match => (LevelMusic, StoryMusic),
        _ => (StoryMusic, LevelMusic),
    };

    private void OnSceneChanged(SceneState state)
    {
        var (now, next) = MusicAround(state);
        Host.Current.Audio.Expect(now, next);
        _musicChange?.Stop();
        _musicChange = StartRoutine(ChangeMusic(state));
    }

    private IEnumerator<Wait> ChangeMusic(SceneState state)
    {
        if (state is SceneState.Landing or SceneState.Intro)
        {
            yield return Wait.Seconds(0.2f);
            PlayMusic(state == SceneState.Landing ? LandingMusic : IntroMusic, loop: state == SceneState.Landing);
            yield break;
        }

        // A busy machine may still be mixing the next scene's tune, and the music plays on until it is ready rather than fall silent.
        var next = MusicAround(state).Now;
        while (Host.Current.Audio.IsRendering(next))
            yield return Wait.Frame;
        // After a won level the music has long stopped, and the curtain was silent while it closed and the home loaded: the home's
        // music then comes on as the curtain opens, with no silence of its own after that one.
        if (!IsMusicSilent)
        {
            yield return Wait.For(FadeMusic(0, 0.2f));
            var quietUntil = Clock.UtcNow + MusicGap;
            yield return Wait.Until(() => Clock.UtcNow >= quietUntil);
        }

        if (MusicSource.Sound == StoryMusic)
            _storyAudioClipTime = MusicSource.Time;
        if (state == SceneState.Match)
        {
            PlayMusic(LevelMusic, loop: true);
        }
        else if (state == SceneState.Story)
        {
            MusicSource.Play(StoryMusic, loop: true, _storyAudioClipTime);
            yield return Wait.For(FadeMusic(1, _storyAudioClipTime > 0 ? 0.5f : 0));
        }
    }

    /// <summary>Whether the music has been faded out, as a won level does.</summary>
    private bool IsMusicSilent => MusicSource.Volume == 0;

    private void PlayMusic(string clip, bool loop)
    {
        MusicSource.Volume = 1;
        MusicSource.Play(clip, loop);
    }

    // Not a tween, because a change of scene kills those.
    private IEnumerator<Wait> FadeMusic(float to, float seconds)
    {
        var from = MusicSource.Volume;
        for (var time = 0f; time < seconds; time += Clock.Delta)
        {
            MusicSource.Volume = float.Lerp(from, to, time / seconds);
            yield return Wait.Frame;
        }

        MusicSource.Volume = to;
    }

    // Waits a frame, so that a page which opens because another closes is silent.
    private void OnActivePageOpen(string name, bool shouldPlay)
    {
        if (!shouldPlay)
            return;
        After(0, () =>
        {
            if (Clock.Elapsed >= _closeSoundUntil)
                PlayPageSound(PageOpenSound, ref _openSoundUntil);
        });
    }

    private void OnActivePageClose(string name, bool shouldPlay)
    {
        if (shouldPlay)
            PlayPageSound(PageCloseSound, ref _closeSoundUntil);
    }

    private void PlayPageSound(string clip, ref double busyUntil)
    {
        if (Clock.Elapsed < busyUntil)
            return;
        busyUntil = Clock.Elapsed + PageSoundGap;
        EffectsSource.PlayOnce(clip);
    }
}
