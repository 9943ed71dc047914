namespace Tessivane.Engine.Tests;

public sealed class FrameBuilderTests : EngineTest, IGraphicsDevice
{
    private readonly List<(int Width, int Height)> _uploads = [];
    private int _textures;

    [Fact]
    public void A_screen_of_long_lines_is_painted_once()
    {
        OnCanvas(new Column { Enumerable.Range(0, 10).Select(line => new Label($"{line} {new string('W', 40)}", Plain)) });
        using var frames = new FrameBuilder(this);
        Play(frames, 5);
        Assert.Equal(10, _uploads.Count);
    }

    [Fact]
    public void A_still_screen_allocates_nothing()
    {
        Root.Add(new Camera());
        Root.Add(new Node { new Sprite("board/pieces/red"), new Skeleton("rahim-front", "idle") });
        Root.After(99, () => { });
        var field = new TextField("نام", Plain).Sized(300, 80);
        OnCanvas(new Shade(Color.Black) { new Hole("ui/hole") })
            .Add(new Column { new Label("سلام 12", Plain), new Button(), field }.Backed("ui/card"));
        OnCanvas(new ScrollView(new Row { new Picture("icons/coin") { Grey = 0.5f } }).Sized(200)).ScaleTo(1, 1).Looped();
        field.Focus();
        using var frames = new FrameBuilder(this);
        Play(frames, 200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames, 200);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Art_is_painted_once_at_the_window_density_even_when_it_grows_from_nothing_and_again_after_a_resize()
    {
        OnCanvas(new Picture("icons/coin").Scaled(0.01f)).ScaleTo(1, 0.1f);
        using var frames = new FrameBuilder(this);
        Play(frames, 30);
        Assert.Equal([(130, 130)], _uploads);

        Game.Host.ScreenSize *= 2;
        Play(frames, 30);
        Assert.Contains((258, 258), _uploads);
    }

    [Fact]
    public void Ever_changing_text_does_not_fill_the_memory()
    {
        var label = OnCanvas(new Label("", Plain.Sized(150)));
        using var frames = new FrameBuilder(this);

        for (var i = 0; i < 300; i++)
        {
            label.Text = $"{1000000 + i}";
            Play(frames, 1);
        }

        Assert.InRange(_textures, 1, 7);
    }

    ITexture IGraphicsDevice.CreateTexture(int width, int height)
    {
        _textures++;
        return new Texture(this);
    }

    private void Play(FrameBuilder frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Game.Step();
            frames.Build();
        }
    }

    private sealed record Texture(FrameBuilderTests Test) : ITexture
    {
        public void Write(int x, int y, int width, int height, byte[] pixels) => Test._uploads.Add((width, height));

        public void Dispose() => Test._textures--;
    }
}
