using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Audio;

/// <summary>Gives the button that it is on the click sound.</summary>
public sealed class UIButtonAudioPlayer : Component
{
    protected override void OnEnable() => ((Button)Node).Clicked += Play;

    protected override void OnDisable() => ((Button)Node).Clicked -= Play;

    private static void Play() => AudioManager.Play(AudioManager.ClickSound);
}
