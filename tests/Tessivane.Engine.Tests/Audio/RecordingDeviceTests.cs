/*
 * Plays two constant sounds into a RecordingDevice, moves the virtual clock by hand and checks
 * single samples of the mix, so that each volume, start and stop has to land at its own time.
 */
using System.Runtime.InteropServices;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Headless;

namespace Tessivane.Engine.Tests.Audio;

public sealed class RecordingDeviceTests
{
    private const int Rate = SoundLibrary.SampleRate;

    [Fact]
    public void VoicesAreAddedUpAtTheirVolumesUntilTheyStop()
    {
        var time = new VirtualTime();
        var device = new RecordingDevice(time);
        // Left and right samples alternate, so 2 * Rate of them last one second, and Rate / 10 of
        // them 0.05 seconds.
        var loud = Bytes(Enumerable.Repeat((short)20000, 2 * Rate));
        var soft = Bytes(Enumerable.Repeat((short)-10000, Rate / 10));

        var music = device.Play(loud, fromSeconds: 0, loop: true, volume: 1)!;
        time.Advance(TimeSpan.FromSeconds(1));
        device.Play(soft, fromSeconds: 0, loop: false, volume: 0.5f);
        music.Volume = 0.25f;
        time.Advance(TimeSpan.FromSeconds(2));
        music.Dispose();
        time.Advance(TimeSpan.FromSeconds(1));
        var (left, right) = device.Mix();

        var unit = 1f / short.MaxValue;
        Assert.Equal(4 * Rate, left.Length);
        Assert.Equal(20000 * unit, left[Rate / 2], 1e-4);
        // Just after the first second both voices sound and cancel out: 0.25 * 20000 - 0.5 * 10000
        // = 0.
        Assert.Equal((0.25f * 20000 - 0.5f * 10000) * unit, right[Rate + 10], 1e-4);
        Assert.Equal(0.25f * 20000 * unit, left[5 * Rate / 2], 1e-4);
        Assert.Equal(0, left[7 * Rate / 2]);
        Assert.False(music.IsPlaying);
    }

    private static byte[] Bytes(IEnumerable<short> samples) => MemoryMarshal.AsBytes<short>([.. samples]).ToArray();
}
