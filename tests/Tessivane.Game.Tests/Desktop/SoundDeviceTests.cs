using System.Runtime.InteropServices;
using Tessivane.Desktop.Sound;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Game.Tests.Desktop;

public sealed class SoundDeviceTests
{
    /// <summary>
    /// The device as its own recordings show it: a change to a playing voice's volume is eased in over the next 64 frames it mixes,
    /// at 48 kHz, while a voice started in the same stretch sounds at full from its first frame.
    /// </summary>
    private static readonly int EasedFrames = (int)Math.Ceiling(64.0 * SoundLibrary.SampleRate / 48000);

    /// <summary>
    /// The music, a steady 0.5, is turned down to 0.4 of itself to make room for a strike at 0.5 from its first frame, which starts
    /// with the change: an effect from its start, and a tune from its beginning and part-way, looping.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    public void A_sound_started_as_the_music_is_turned_down_for_it_meets_the_music_only_once_it_is_down(float fromSeconds, bool loop)
    {
        const float Music = 0.5f, Duck = 0.4f, Strike = 0.5f;
        var strike = new short[2 * SoundLibrary.SampleRate];
        Array.Fill(strike, (short)(Strike * short.MaxValue));
        var reader = SoundDevice.ReaderFor(MemoryMarshal.AsBytes(strike.AsSpan()).ToArray(), fromSeconds, loop);
        // A hundredth of a second, by when the strike must be heard in full.
        var given = new byte[SoundLibrary.SampleRate / 100 * 4];
        reader.Read(given);

        var heard = MemoryMarshal.Cast<byte, short>(given).ToArray().Select((sample, index) =>
        {
            var eased = Math.Min(1f, index / 2 / (float)EasedFrames);
            return Music * (1 - (1 - Duck) * eased) + sample / (float)short.MaxValue;
        }).ToList();

        Assert.InRange(heard.Max(), 0, Music * Duck + Strike + 1e-3f);
        Assert.Equal(Music * Duck + Strike, heard[^1], 3);
    }
}
