namespace Tessivane.Engine.Audio;

/// <summary>A sound that is playing. Disposing stops it.</summary>
public interface IVoice : IDisposable
{
    float Volume { set; }

    bool IsPlaying { get; }
}
