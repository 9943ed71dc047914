namespace Tessivane.Engine.Audio;

/// <summary>A main sound, such as music, whose volume the mix may lower for a while under its own.</summary>
/// <param name="voice">Already playing at the volume times the duck.</param>
internal sealed class DuckedVoice(IVoice voice, float volume, float duck) : IVoice
{
    private float _volume = volume;

    /// <summary>The share of its volume that it keeps, from 0 to 1.</summary>
    public float Duck
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            voice.Volume = _volume * value;
        }
    } = duck;

    public float Volume
    {
        set
        {
            _volume = value;
            voice.Volume = value * Duck;
        }
    }

    public bool IsPlaying => voice.IsPlaying;

    public void Dispose() => voice.Dispose();
}
