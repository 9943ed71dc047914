/*
 * Tests which sounds the audio output holds in memory, when it mixes the next tune ahead, and that
 * what reaches the device equals the rendering. Small recipes are written to a temporary content
 * folder, and a headless host runs on virtual time with a device that records the mix. Expect
 * names the current tune and those to come, Speaker plays, and Run moves game and device forward
 * together. Mixing ahead goes on beside the frames, so some tests also wait in real time.
 */
using System.Runtime.InteropServices;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;

namespace Tessivane.Engine.Tests.Audio;

public sealed class AudioOutputTests : IDisposable
{
    private const int Rate = SoundLibrary.SampleRate;

    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("content");
    private readonly VirtualTime _time = new();
    private readonly RecordingDevice _device;
    private readonly HeadlessHost _game;

    public AudioOutputTests()
    {
        Write("music/home", "room 0.2\nstep 0.25\nbar 4\nloop 2\nplay santur D5:2 F5 A5 | C6 A5 F5:2 |");
        Write("music/level", "room 0.2\nstep 0.25\nbar 4\nloop 2\nplay tar A4 C5 E5 A4 | G4:2 E4:2 |");
        Write("music/intro", "step 0.25\nbar 4\nloop 1\nplay santur E5 D5 C5:2");
        Write("ui/click", "room 0\nstrike wood hz=900 length=0.1");
        // Device and host share one clock, so a second run in the game is a second of recorded
        // samples. The recipes are written before the host opens the folder.
        _device = new RecordingDevice(_time);
        _game = new HeadlessHost(_time, contentFolder: _content.FullName, audio: _device);
    }

    private static AudioOutput Output => Host.Current.Audio;

    public void Dispose()
    {
        // The host goes first, so that it is closed before its content folder is deleted.
        _game.Dispose();
        _content.Delete(recursive: true);
    }

    [Fact]
    public void ATuneIsHeldWhileItPlaysOrIsExpectedAndTheNextIsRenderedOnceItHasSettled()
    {
        var (music, effects) = (Speaker(), Speaker());
        Output.Expect("music/intro", "music/home");
        music.Play("music/intro", loop: true);
        effects.PlayOnce("ui/click");
        _game.Run(1);
        // After one second the intro has not settled, so home is expected but not yet mixed; by
        // six seconds it is.
        Assert.Equal(["music/intro", "ui/click"], Held());

        _game.Run(5);
        Assert.Equal(["music/home", "music/intro", "ui/click"], Held());

        Output.Expect("music/home", "music/level");
        // The intro is no longer expected but still playing, and that alone keeps it held.
        Assert.Equal(["music/home", "music/intro", "ui/click"], Held());
        music.Play("music/home", loop: true);
        _game.Run(1);
        Assert.Equal(["music/home", "ui/click"], Held());

        _game.Run(5);
        Output.Expect("music/level", "music/home");
        music.Play("music/level", loop: true);
        Output.Expect("music/level");
        // With level playing and the only tune expected, home is let go at once, without a frame
        // being run.
        Assert.Equal(["music/level", "ui/click"], Held());
    }

    [Fact]
    public void ATuneToComeWaitsWhilePicturesArePaintedButNotForLong()
    {
        var music = Speaker();
        Output.Expect("music/intro", "music/home");
        music.Play("music/intro", loop: true);
        Output.PicturesPainting = true;
        _game.Run(7);
        // Without painting, six seconds were enough for the next tune in the test above; here
        // seven are not.
        Assert.DoesNotContain("music/home", Held());

        Output.PicturesPainting = false;
        _game.Run(0.1f);
        Assert.Contains("music/home", Held());

        Output.Expect("music/home", "music/level");
        music.Play("music/home", loop: true);
        Output.PicturesPainting = true;
        _game.Run(7);
        Assert.DoesNotContain("music/level", Held());
        // Eleven seconds in all pass the longest wait, though pictures are still being painted.
        _game.Run(4);
        Assert.Contains("music/level", Held());
    }

    [Fact]
    public void AFrameThatPaintsManyPicturesStopsTheMixOfATuneToComeUnlessItWasAskedFor()
    {
        // Long enough that its mix is still running a frame after it starts.
        Write("music/long", "room 0.3\nstep 0.25\nbar 4\nloop 40\nplay santur D5:2 F5 A5 | C6 A5 F5:2 |");
        // Shows that a mix heeds its token, on which stopping one halfway depends.
        Assert.Throws<OperationCanceledException>(() =>
            new SoundLibrary(Path.Combine(_content.FullName, "audio")).RenderBytes("music/long", new CancellationToken(canceled: true)));

        var music = Speaker();
        Output.Expect("music/intro", "music/long");
        music.Play("music/intro", loop: true);
        RunUntilMixingAhead();
        Output.PutOffMixingAhead();
        Assert.DoesNotContain("music/long", Held());
        // The tune leaves Held at once, but its mix winds down on its own, so this waits in real
        // time and not in game frames.
        Assert.True(SpinWait.SpinUntil(() => !Output.IsMixingAhead, TimeSpan.FromSeconds(30)), "the stopped mix did not end");

        RunUntilMixingAhead();
        // A tune counts as held from the moment its mix begins.
        Assert.Contains("music/long", Held());
        // Now first in the list, the long tune is the one asked for, and putting off no longer
        // stops its mix.
        Output.Expect("music/long", "music/intro");
        Output.PutOffMixingAhead();
        Assert.Contains("music/long", Held());
        // The recording grows from the start of the test; its length now marks where the new sound
        // begins.
        var start = _device.Mix().Left.Length;
        music.Play("music/long", loop: true);
        _game.Run(0.5f);
        Assert.Contains(_device.Mix().Left[start..], sample => sample != 0);
    }

    [Fact]
    public void WhatIsHeardIsTheRenderingToTheBitAlsoWhenATuneIsRenderedAgain()
    {
        var library = new SoundLibrary(Path.Combine(_content.FullName, "audio"));
        var home = library.Render("music/home");
        var click = library.Render("ui/click");
        Assert.Equal(home, MemoryMarshal.Cast<byte, short>(library.RenderBytes("music/home")).ToArray());

        var (music, effects) = (Speaker(), Speaker());
        effects.PlayOnce("ui/click");
        _game.Run(1);
        Output.Expect("music/home");
        music.Play("music/home", loop: true, fromSeconds: 0.5f);
        _game.Run(2);
        Output.Expect("music/level");
        music.Play("music/level", loop: true);
        _game.Run(1);
        // Proves that home was let go, so that playing it below needs a second rendering.
        Assert.DoesNotContain("music/home", Held());
        Output.Expect("music/home");
        music.Play("music/home", loop: true);
        _game.Run(1);
        var (left, right) = _device.Mix();

        // Samples are 16-bit and the device gets floats, so one step is 1/32767. The comparison is
        // exact, so any change of volume or overlap with another sound would fail it.
        const float Unit = 1f / short.MaxValue;
        for (var frame = 0; frame < click.Length / 2; frame++)
            Assert.Equal((click[2 * frame] * Unit, click[2 * frame + 1] * Unit), (left[frame], right[frame]));

        // From half a second in, and past the loop's end into its beginning.
        var loop = home.Length / 2;
        for (var frame = 0; frame < 2 * Rate; frame++)
        {
            // Renderings hold left and right in turn, hence the factor 2. Frame 0 reads half a
            // second in; in a loop of two seconds, the frame at 1.5 seconds would read the first
            // again.
            var source = 2 * ((frame + Rate / 2) % loop);
            Assert.Equal((home[source] * Unit, home[source + 1] * Unit), (left[Rate + frame], right[Rate + frame]));
        }

        // Rendered again after it was let go, it plays the same from its start.
        for (var frame = 0; frame < Rate; frame++)
            Assert.Equal((home[2 * frame] * Unit, home[2 * frame + 1] * Unit), (left[4 * Rate + frame], right[4 * Rate + frame]));
    }

    // A mix may fail for a moment (the recipe half written, memory short); held as failed, every later play would fail with it.
    [Theory]
    [InlineData("ui/click", false)]
    [InlineData("music/home", true)]
    public void ASoundWhoseMixFailedIsMixedAgainWhenItIsNextPlayed(string key, bool isTune)
    {
        var speaker = Speaker();
        _ = Stores.Content.Sounds.LengthOf(key);
        var path = Path.Combine(_content.FullName, "audio", key + ".sound");
        var recipe = File.ReadAllText(path);
        // A tune is announced before it is played; an effect needs no such call.
        if (isTune)
            Output.Expect(key);
        File.WriteAllText(path, "play nothing");
        Play();
        _game.Run(0.5f);
        // The failed mix is reported to the host's errors and does not throw out of Run.
        Assert.Single(_game.Errors);

        _game.Errors.Clear();
        File.WriteAllText(path, recipe);
        // Only samples from here on count, so the sound must come from the second play.
        var start = _device.Mix().Left.Length;
        Play();
        _game.Run(0.5f);
        Assert.Empty(_game.Errors);
        Assert.Contains(_device.Mix().Left[start..], sample => sample != 0);

        void Play()
        {
            if (isTune)
                speaker.Play(key, loop: true);
            else
                speaker.PlayOnce(key);
        }
    }

    [Fact]
    public void ASoundThatFailsToMixLeavesTheOthersToBePrepared()
    {
        // The name sorts before ui/click, so in alphabetical order the failure comes first and a
        // preparation that gave up would miss the click.
        Write("ui/a-broken", "play nothing");
        var preparing = Output.PrepareAsync("ui/");
        // The preparation goes on in the game's frames.
        Assert.True(SpinWait.SpinUntil(() => { _game.Step(); return preparing.IsCompleted; }, TimeSpan.FromMinutes(1)));
        Assert.True(preparing.IsCompletedSuccessfully);
        Assert.Single(_game.Errors);
        // A sound still being mixed is held too, so both conditions are needed to show that the
        // click is ready.
        Assert.True(Output.IsRendering("ui/click") is false && Held().Contains("ui/click"));
        _game.Errors.Clear();
    }

    // Tunes let go and mixed again, and a scene's first seconds, leave room in the collector's heap that it would otherwise keep.
    [Fact]
    public async Task BeforeTheNextTuneIsMixedTheHeapIsCompactedAndItsFreeRoomGivenBack()
    {
        Output.Expect("music/intro", "music/home");
        Speaker().Play("music/intro", loop: true);
        _game.Run(1);
        // The index of the last full blocking collection; a higher one later proves that another
        // took place in between.
        var before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        _game.Run(5);
        Assert.Contains("music/home", Held());
        // Being held does not mean being mixed, so the test waits for the rendering before it
        // looks at the collector again.
        await Output.WhenRendered("music/home", isTune: true, _ => { });

        var after = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(after.Index > before, "no full blocking collection for the next tune's mix");
        Assert.True(after.Compacted, "the collection for the mix did not compact");
    }

    /// <summary>
    /// Steps one frame at a time to return while the mix is still running; a longer step could run
    /// past its end. Gives up after 20 seconds of game time.
    /// </summary>
    private void RunUntilMixingAhead()
    {
        for (var frame = 0; !Output.IsMixingAhead; frame++)
        {
            Assert.True(frame < 20 * Host.StepsPerSecond, "no tune to come was mixed");
            _game.Run(1f / Host.StepsPerSecond);
        }
    }

    /// <summary>
    /// Makes a new node for each call, so music and effects play from separate speakers.
    /// </summary>
    private static Speaker Speaker() => Scenes.Persistent.Add(new Node()).With(new Speaker()).Get<Speaker>()!;

    private static List<string> Held() => [.. Output.Held.Order(StringComparer.Ordinal)];

    /// <summary>
    /// A key may contain folders: music/home becomes audio/music/home.sound. An existing recipe is
    /// overwritten.
    /// </summary>
    private void Write(string key, string recipe)
    {
        var path = Path.Combine(_content.FullName, "audio", key + ".sound");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, recipe);
    }
}
