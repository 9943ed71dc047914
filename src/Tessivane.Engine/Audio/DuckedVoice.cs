namespace Tessivane.Engine;

/// <summary>A main sound, such as music, whose volume the mix may lower for a while under its own.</summary>
internal sealed class DuckedVoice(IVoice voice, float volume) : IVoice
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
    } = 1;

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
