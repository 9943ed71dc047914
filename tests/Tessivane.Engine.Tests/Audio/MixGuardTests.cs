namespace Tessivane.Engine.Tests.Audio;

public sealed class MixGuardTests : IDisposable
{
    private const int Rate = SoundLibrary.SampleRate;
    private const string Music = "music/level";

    /// <summary>A big cascade's rounds, each what one frame of it can sound, the last with the applause and the win.</summary>
    private static readonly string[][] Cascade =
    [
        ["board/combo-bomb-rocket", "board/match-1", "board/break-stone", "board/break-glass", "board/goal"],
        ["board/match-2", "board/bomb", "board/rocket", "board/break-wood", "board/goal"],
        ["board/match-3", "board/combo-rainbow", "board/break-stone", "board/break-cloth", "board/goal"],
        ["board/match-8", "board/bomb", "board/break-glass", "board/goal-done", "board/applause", "board/win"],
    ];

    private readonly VirtualTime _time = new();
    private readonly RecordingDevice _device;
    private readonly HeadlessHost _game;

    public MixGuardTests()
    {
        _device = new RecordingDevice(_time);
        _game = new HeadlessHost(_time, audio: _device);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACascadeWithTheApplauseStandsOutOverTheMusicAndStaysUnderTheCeiling()
    {
        var (music, effects) = (Speaker(), Speaker());
        music.Play(Music, loop: true);
        _game.Run(2);
        foreach (var round in Cascade)
        {
            Array.ForEach(round, sound => effects.PlayOnce(sound));
            _game.Run(0.4f);
        }

        _game.Run(2);

        var (left, right) = _device.Mix();

        Assert.InRange(LoudnessMeter.Measure(left, right, Rate).TruePeak, -12, -1);
        Assert.InRange(Loudness(left, right, 2, 3.6) - Loudness(left, right, 0.5, 2), 4, 30);
    }

    [Fact]
    public void AnEffectWithRoomToSpareKeepsItsVolume()
    {
        Speaker().PlayOnce("board/bomb", volume: 0.9f);
        _game.Run(2);

        var (left, _) = _device.Mix();

        var rendered = Stores.Content.Sounds.Render("board/bomb");
        Assert.Equal(0.9 * rendered.Max(sample => Math.Abs((int)sample)) / short.MaxValue, left.Max(Math.Abs), 0.01);
    }

    private static double Loudness(float[] left, float[] right, double from, double to)
    {
        var (start, end) = ((int)(from * Rate), (int)(to * Rate));
        return LoudnessMeter.Measure(left[start..end], right[start..end], Rate).Integrated;
    }

    private static Speaker Speaker() => Scenes.Persistent.Add(new Node()).With(new Speaker()).Get<Speaker>()!;
}
