/*
 * Builds scenes of nodes and widgets, turns them into draw lists with FrameBuilder and checks the
 * quads, clips, backdrops, repeats, changed places and uploads that come out. The test class is
 * also the graphics device given to the builders, so its textures report to _uploads and
 * _textures. Tests step the game and then build, by Play or by hand, since a build draws the state
 * the last step left. Where lists must agree as images, Pixels paints one into an array of
 * numbers, and Window carries such an array from frame to frame, to be compared with the same
 * frame built whole.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Tests.Drawing;

public sealed class FrameBuilderTests : EngineTest, IGraphicsDevice
{
    /// <summary>
    /// Sizes of the rectangles written, in the order they were written, whichever texture took
    /// them.
    /// </summary>
    private readonly List<(int Width, int Height)> _uploads = [];
    /// <summary>
    /// Textures alive now: raised when one is created and lowered when it is disposed, so it does
    /// not tell how many were ever made.
    /// </summary>
    private int _textures;

    [Fact]
    public void A_screen_of_long_lines_is_painted_once()
    {
        // The line number makes the ten texts differ, so no two labels can share a painting, and
        // ten uploads after five frames mean that none was painted twice.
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
        // Far from due while the test runs, so a waiting timer is part of what must not allocate.
        Root.After(99, () => { });
        var field = new TextField("نام", Plain).Sized(300, 80);
        OnCanvas(new Shade(Color.Black) { new Hole("ui/hole") })
            .Add(new Column { new Label("سلام 12", Plain), new Button(), field }.Backed("ui/card"));
        // The looped tween heads for scale 1, so tween work goes on in the measured frames while
        // the screen stays still.
        OnCanvas(new ScrollView(new Row { new Picture("icons/coin") { Grey = 0.5f } }).Sized(200)).ScaleTo(1, 1).Looped();
        field.Focus();
        using var frames = new FrameBuilder(this);
        // Lets whatever is allocated once, such as lists growing to their size, happen before the
        // measuring starts.
        Play(frames, 200);
        // A picture painted in the background may want a sharper one once it is placed, a few frames on.
        for (var quiet = 0; quiet < 10; quiet = frames.IsPainting ? 0 : quiet + 1)
            Play(frames, 1);

        // Counts this thread only, so work on other threads cannot upset the exact comparison. A
        // single small object made in any of the 200 frames would fail it.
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
        // 128 pixels of art with a border of one pixel on either side. Doubling the window gives 2
        // × 128 + 2 = 258. An upload for one of the small scales on the way from 0.01 to 1 would
        // show as an extra entry.
        Assert.Equal([(130, 130)], _uploads);

        Game.Host.ScreenSize *= 2;
        Play(frames, 30);
        Assert.Contains((258, 258), _uploads);
    }

    [Fact]
    public void A_rehearsed_picture_is_painted_unseen_and_untouched_and_shows_at_once_when_the_rehearsal_ends()
    {
        var clicks = 0;
        var button = new Button().Sized(400, 300).Set(button => button.Clicked += () => clicks++);
        var shown = OnCanvas(new Widget { button, new Picture("icons/coin").Sized(130) }.Sized(400, 300));
        shown.Rehearsing = true;
        using var frames = new FrameBuilder(this);

        // It is painted on another thread, and placed in the first frame after that.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Play(frames, 1);
            return _uploads.Count > 0;
        }, TimeSpan.FromSeconds(20)));
        // Tapped while still rehearsing: the click must not arrive and no quad may be drawn,
        // although the upload has already been made.
        Game.Tap(button);
        Assert.Equal((0, 0), (frames.Build().QuadCount, clicks));
        Assert.Equal([(130, 130)], _uploads);

        shown.Rehearsing = false;
        Game.Tap(button);
        Assert.Equal(1, clicks);
        Assert.NotEqual(0, frames.Build().QuadCount);
        // Still the one upload, so the first frame shown after the rehearsal used the painting
        // made during it.
        Assert.Single(_uploads);
    }

    [Fact]
    public void A_window_that_follows_the_frames_shows_what_the_whole_drawing_shows_whatever_moves_under_a_still_dimming()
    {
        // A quarter of 1920 by 1080 each way, so the pixel comparison in each frame goes over
        // 129,600 pixels and not over two million.
        Game.Host.ScreenSize = new Vector2(480, 270);
        Root.Add(new Camera());
        Root.Add(new Sprite("board/pieces/red").Scaled(20));
        var stroller = Root.Add(new Sprite("board/pieces/blue") { Order = 1 });
        var lower = OnCanvas(new Shade(Color.Black) { FreezesBelow = true, Alpha = 0 });
        // Starts 600 below its place, so the dimming covers only a part of the window until the
        // slide ends.
        var dim = OnCanvas(new Shade(Color.Black.WithAlpha(0.8f)) { FreezesBelow = true, Position = new Vector2(0, -600) });
        var card = dim.Parent!.Add(new Picture("ui/card").Sized(300, 200));
        using var frames = new FrameBuilder(this);
        var window = new Window();
        var seen = new List<(int Frame, Backdrop Backdrop, bool Repeat)>();

        // A page slides in with its dimming, as the bazaar does behind the shop; a stroller walks under it; a dimming fades in on a
        // page below, as the rewards' does under an opened chest; the page's own card moves over it all.
        dim.MoveTo(Vector2.Zero, 0.5f);
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame == 60)
                stroller.MoveTo(new Vector2(2, 1), 0.5f);
            if (frame == 120)
                lower.FadeTo(0.4f, 0.2f);
            if (frame == 180)
                card.MoveTo(new Vector2(100, 0), 0.2f);
            Game.Step();
            var list = frames.Build();
            seen.Add((frame, list.Backdrop, list.IsRepeat));
            // The kept window must equal the frame painted from nothing, pixel for pixel.
            // BuildWhole runs before Show reads the list, so the list must also outlive a whole
            // build.
            Assert.True(Pixels(frames.BuildWhole(), null).SequenceEqual(window.Show(list)), $"frame {frame}, {list.Backdrop}");
        }

        // Each time what lies below stands still again, it is taken into a picture once, which stays while only what is over it
        // moves; while something moves under the dimming, the still house is taken once into a picture of its own. Frames that
        // change nothing are not drawn.
        int[] spans = [0, 30, 60, 90, 120, 132, 240];
        // Neighbouring bounds pair up into six stretches, from 0 to 30 up to 132 to 240, each with
        // its start and without its end. They follow the moves: half a second is thirty frames, as
        // from 60 to 90, and 0.2 seconds is twelve, from 120 to 132. The card's move at 180 has no
        // bound of its own because it must cause no new picture.
        Assert.Equal(
            [1, 1, 1, 1, 1, 1],
            spans.Zip(spans[1..], (from, to) => seen.Count(frame => frame.Frame >= from && frame.Frame < to && frame.Backdrop == Backdrop.Take)));
        // These ranges begin some frames after a move has ended, at 30, 90, 132 and 192, which
        // leaves time for the still frames that come before a picture is taken.
        Assert.All(seen.Where(frame => frame.Frame is >= 50 and < 60 or >= 110 and < 120 or >= 150 and < 180 or >= 200), frame =>
            Assert.Equal((Backdrop.Show, true), (frame.Backdrop, frame.Repeat)));
        // The card moves for twelve frames from 180, so these ten lie within its move: they are
        // new frames, yet still shown over the old picture.
        Assert.All(seen.Where(frame => frame.Frame is >= 180 and < 190), frame =>
            Assert.Equal((Backdrop.Show, false), (frame.Backdrop, frame.Repeat)));
    }

    /// <summary>
    /// Under an opaque page's backdrop that covers the whole window, a stroller walks unseen, so nothing is drawn for it; under one
    /// that fades in, slides in or is a dimming, it shows and is drawn as it moves.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, true)]
    [InlineData(true, 0.9f, 0, false)]
    [InlineData(true, 1, -40, false)]
    [InlineData(false, 1, 0, false)]
    public void Only_an_opaque_backdrop_over_the_whole_window_leaves_what_moves_under_it_undrawn(
        bool opaque, float alpha, float lift, bool hides)
    {
        Game.Host.ScreenSize = new Vector2(480, 270);
        Root.Add(new Camera());
        Root.Add(new Sprite("board/pieces/red").Scaled(20));
        var stroller = Root.Add(new Sprite("board/pieces/blue") { Order = 1 });
        var dim = OnCanvas(new Shade(Color.Black.WithAlpha(0.8f)) { FreezesBelow = true });
        // Covers the 1920 by 1080 canvas exactly, so a lift of -40 leaves a strip open at the top,
        // through which the stroller may show.
        dim.Parent!.Add(new Picture("ui/card") { FreezesBelow = true, Opaque = opaque, Alpha = alpha, Position = new Vector2(0, lift) }
            .Sized(1920, 1080));
        dim.Parent.Add(new Picture("icons/coin").Sized(130));
        using var frames = new FrameBuilder(this);
        var window = new Window();

        // Three seconds are 180 frames, longer than the 120 built, so the stroller is still
        // walking in the last of them.
        stroller.MoveTo(new Vector2(3, 1), 3);
        for (var frame = 0; frame < 120; frame++)
        {
            Game.Step();
            var list = frames.Build();
            var shown = window.Show(list);
            var whole = frames.BuildWhole();
            Assert.True(Pixels(whole, null).SequenceEqual(shown), $"frame {frame}");
            // The house, the stroller and the dimming, each a quad.
            Assert.Equal(whole.QuadCount - (hides ? 3 : 0), list.QuadCount);
            // The first twenty frames are left for the start to settle. After that only the
            // stroller moves, so a repeat means that its walk caused no drawing.
            if (frame >= 20)
                Assert.Equal(hides, list.IsRepeat);
        }
    }

    [Fact]
    public void A_frame_built_whole_draws_what_the_backdrop_holds_too_and_the_next_frame_still_follows_on_from_the_last()
    {
        Root.Add(new Camera());
        Root.Add(new Node { new Sprite("board/pieces/red"), new Sprite("board/pieces/blue") { Position = new Vector2(1, 0) } });
        var dim = OnCanvas(new Shade(Color.Black.WithAlpha(0.8f)) { FreezesBelow = true });
        dim.Parent!.Add(new Picture("icons/coin").Sized(130));
        using var frames = new FrameBuilder(this);
        Play(frames, 20);

        var whole = frames.BuildWhole();
        // Two sprites, the dimming and the coin make four quads, with none of them left to a
        // backdrop.
        Assert.Equal((Backdrop.None, 4), (whole.Backdrop, whole.QuadCount));
        var next = frames.Build();
        // No step lies between the builds, so this frame is a repeat only if BuildWhole left alone
        // what Build compares itself with.
        Assert.Equal((Backdrop.Show, 1, true), (next.Backdrop, next.BackdropBatches, next.IsRepeat));
    }

    [Fact]
    public void A_frame_that_draws_what_the_one_before_drew_is_a_repeat_and_a_press_a_new_text_or_a_tween_is_new_at_once()
    {
        var label = OnCanvas(new Label("1", Plain));
        label.Parent!.Add(new Button { new Picture("ui/card").Sized(300, 200) }.Sized(300, 200).At(0, -300));
        using var frames = new FrameBuilder(this);
        Play(frames, 3);

        var seen = new List<bool> { Next() };
        label.Text = "2";
        seen.AddRange([Next(), Next()]);
        // The button lies 300 below the middle of a 1920 by 1080 screen, and y counts upwards
        // here: 540 - 300 = 240.
        Game.Host.InputQueue.Press(new Vector2(960, 240));
        seen.Add(Next());
        Game.Host.InputQueue.Release(new Vector2(960, 240));
        Play(frames, 60);
        seen.Add(Next());
        label.MoveTo(new Vector2(100, 0), 0.5f);
        seen.AddRange([Next(), Next()]);
        // With the two frames before, this makes 32, past the thirty that the half-second tween
        // takes.
        Play(frames, 30);
        seen.Add(Next());

        // In order: still; a new text, then the same text again; the press; settled after the
        // release; two frames of the tween; settled after it.
        Assert.Equal([true, false, true, false, true, false, false, true], seen);

        bool Next()
        {
            Game.Step();
            return frames.Build().IsRepeat;
        }
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(1, false)]
    public void What_stands_still_behind_what_moves_is_drawn_once_into_the_backdrop_if_it_fills_enough_of_the_screen(
        float scale, bool taken)
    {
        Root.Add(new Camera());
        var still = Root.Add(new Sprite("board/pieces/red").Scaled(scale));
        // Loops without end, so no frame can be a repeat and the backdrop is tested on its own.
        Root.Add(new Sprite("board/pieces/blue") { Order = 1 }).MoveTo(new Vector2(1, 0), 1).Looped();
        OnCanvas(new Label("1", Plain));
        using var frames = new FrameBuilder(this);
        var seen = new List<(Backdrop, int)>();
        for (var i = 0; i < 60; i++)
            Next();
        // A small move ends the stillness, so the wait and the taking must start over in the
        // second sixty frames.
        still.Position = new Vector2(0.1f, 0);
        for (var i = 0; i < 60; i++)
            Next();

        // It stands still for ten frames, then is taken once and shown until it moves; the moving piece and the text are drawn.
        var unfrozen = Enumerable.Repeat((Backdrop.None, 0), 10);
        // 10 frames without a backdrop, 1 that takes it and 49 that show it make the sixty of one
        // round, expected twice because of the move between. The small sprite gives 10 + 110 = 120
        // frames without one.
        var frozen = unfrozen.Append((Backdrop.Take, 1)).Concat(Enumerable.Repeat((Backdrop.Show, 1), 49));
        Assert.Equal(taken ? frozen.Concat(frozen) : unfrozen.Concat(Enumerable.Repeat((Backdrop.None, 0), 110)), seen);

        void Next()
        {
            Game.Step();
            var frame = frames.Build();
            seen.Add((frame.Backdrop, frame.BackdropBatches));
            Assert.False(frame.IsRepeat);
        }
    }

    [Fact]
    public void Drawing_only_where_a_frame_changed_over_the_last_gives_the_whole_frame_a_still_one_changes_nowhere_and_a_moved_one_everywhere()
    {
        Game.Host.ScreenSize = new Vector2(480, 270);
        Root.Add(new Camera());
        var ground = Root.Add(new Sprite("board/pieces/red").Scaled(20));
        Root.Add(new Sprite("board/pieces/blue") { Order = 1 }).MoveTo(new Vector2(3, 1), 0.7f).Looped();
        var label = OnCanvas(new Label("1", Plain));
        var coin = label.Parent!.Add(new Picture("icons/coin").Sized(130).At(300, 200));
        // The card is larger than the clip and moves behind it, so a change must be right where
        // the mask cuts it off.
        label.Parent.Add(new Widget { ClipRect = new Rect(-60, -60, 120, 120) }.At(-500, 0)).Add(new Picture("ui/card").Sized(300))
            .MoveTo(new Vector2(100, 0), 0.5f).Looped();
        using var frames = new FrameBuilder(this);
        // The first frame has nothing to be drawn over, so it is painted whole and becomes the
        // ground for the changes that follow.
        var kept = Pixels(frames.Build(), null);
        var (inPlaces, changed) = (0, 0f);

        for (var frame = 1; frame <= 150; frame++)
        {
            if (frame % 40 == 0)
                label.Text = $"{frame}";
            // Hidden from frame 60 to 63: the place a vanished picture leaves must be among the
            // changes too, or its old pixels would stay in kept.
            coin.Active = frame is < 60 or > 63;
            Game.Step();
            var list = frames.Build();
            if (!list.ChangesAll)
            {
                // Paints into kept itself, so the result needs no assigning.
                Pixels(list, kept);
                (inPlaces, changed) = (inPlaces + 1, changed + list.ChangedPixels);
            }
            else
            {
                kept = Pixels(list, null);
            }

            // A place missed in one frame stays wrong in kept, so a mistake also shows in later
            // frames until something paints over it.
            Assert.Equal(Pixels(list, null), kept);
        }

        // Nothing here changes what is drawn at all, nor much of the screen.
        Assert.Equal(150, inPlaces);
        // On average under a third of the 480 by 270 screen, 43,200 pixels. Without this, marking
        // nearly everything as changed would pass the comparison above.
        Assert.True(changed / inPlaces < Screen.Size.X * Screen.Size.Y / 3, $"{changed / inPlaces} pixels a frame");
        // Built again without a step, so nothing has moved: no changes and no ChangesAll together
        // mean that there is nothing to draw.
        var again = frames.Build();
        Assert.Equal((false, 0), (again.ChangesAll, again.Changes.Count));
        ground.Position += new Vector2(0.1f, 0);
        Assert.True(frames.Build().ChangesAll);
    }

    [Fact]
    public void Ever_changing_text_does_not_fill_the_memory()
    {
        var label = OnCanvas(new Label("", Plain.Sized(150)));
        using var frames = new FrameBuilder(this);

        for (var i = 0; i < 300; i++)
        {
            // A new seven-digit text in each frame, from 1000000 to 1000299, so no earlier
            // painting of the whole text fits.
            label.Text = $"{1000000 + i}";
            Play(frames, 1);
        }

        // Counts textures still alive, so the limit holds only if the room of texts no longer
        // shown is used again or given back.
        Assert.InRange(_textures, 1, 7);
    }

    [Fact]
    public void Alpha_fades_a_whole_group_and_a_mask_cuts_what_lies_outside_it()
    {
        var group = OnCanvas(new Widget { Alpha = 0.5f, ClipRect = new Rect(-100, -100, 200, 200) });
        group.Add(new Picture("icons/coin") { Alpha = 0.5f }.Sized(100));
        group.Add(new Picture("icons/coin").Sized(100).At(500, 0));
        using var frames = new FrameBuilder(this);

        var frame = frames.Build();

        var (area, alpha) = Assert.Single(Quads(frame));
        // The alphas multiply: 0.5 × 0.5 × 255 is about 64. The second picture, at 500, lies
        // wholly outside the mask and gives no quad, which is why there is a single one.
        Assert.InRange(alpha, 63, 65);
        Near(new Vector2(100), area.Size);
        // The mask's corner at -100, -100 is counted from the middle of the screen: 960 - 100 =
        // 860 and 540 - 100 = 440.
        Assert.Equal(new Rect(860, 440, 200, 200), Assert.Single(frame.Batches).Clip);
    }

    [Theory]
    [InlineData(FillFrom.Left, 0.25f, 1, 25, 100)]
    [InlineData(FillFrom.Top, 0.5f, 1, 100, 50)]
    [InlineData(FillFrom.Around, 0.5f, 4, 50, 100)]
    [InlineData(FillFrom.Left, 0, 0, 0, 0)]
    public void A_filled_picture_shows_only_its_filled_part(FillFrom from, float fill, int quads, float width, float height)
    {
        OnCanvas(new Picture("icons/coin") { FillFrom = from, FillAmount = fill }.Sized(100));
        using var frames = new FrameBuilder(this);

        var shown = Quads(frames.Build());

        Assert.Equal(quads, shown.Count);
        // With nothing filled there are no quads, and Bounds would throw on an empty list.
        if (quads > 0)
            Near(new Vector2(width, height), Bounds(shown).Size);
    }

    [Fact]
    public void A_sliced_picture_keeps_its_corners_however_far_it_is_stretched()
    {
        OnCanvas(new Picture("ui/card").Sized(600, 300));
        using var frames = new FrameBuilder(this);

        var shown = Quads(frames.Build());

        // Three rows of three pieces. The first and the last are opposite corners, whose sizes are
        // checked below, while the pieces between take up the stretch to 600 by 300.
        Assert.Equal(9, shown.Count);
        Near(new Vector2(600, 300), Bounds(shown).Size);
        Near(new Vector2(36, 40), shown[0].Area.Size);
        Near(new Vector2(36, 36), shown[^1].Area.Size);
    }

    [Fact]
    public void A_burst_dies_out_and_takes_its_emitter_with_it_while_a_stream_keeps_its_rate()
    {
        var life = new Vector2(0.5f);
        var burst = Root.Add(new Particles(new ParticleStyle("fx/spark") { Burst = 6, Life = life }));
        var stream = Root.Add(new Particles(new ParticleStyle("fx/spark") { Rate = 30, Life = life }).At(2, 0));
        using var frames = new FrameBuilder(this);
        Game.Step();
        // The burst's six only: at 30 a second the stream has earned half a particle after one
        // step.
        Assert.Equal(6, frames.Build().QuadCount);

        Game.Run(1);
        Assert.True(burst.IsDestroyed);
        // 30 a second, each living half a second, keeps about 15 alive, give or take one at the
        // edges.
        Assert.InRange(frames.Build().QuadCount, 14, 16);

        stream.Emitting = false;
        // Longer than the life of 0.5, so the last particles are gone, while the stream's node
        // stays, unlike the burst's.
        Game.Run(0.6f);
        Assert.Equal((0, false), (frames.Build().QuadCount, stream.IsDestroyed));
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

    /// <summary>Each quad's box in pixels, y down, and its alpha.</summary>
    private static List<(Rect Area, int Alpha)> Quads(DrawList frame) =>
    [
        .. Enumerable.Range(0, frame.QuadCount).Select(quad =>
        {
            var corners = frame.Vertices.AsSpan(quad * 4, 4).ToArray().Select(vertex => vertex.Position).ToList();
            var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            // Alpha is the top byte of the packed colour, read from the first corner on behalf of
            // the whole quad.
            return (new Rect(min, max - min), (int)(frame.Vertices[quad * 4].Color >> 24));
        }),
    ];

    /// <summary>
    /// Paints each quad's box, inside its mask, with what tells it from any other, the topmost winning each pixel, or mixed with what
    /// is under it where it is not opaque. Into the last frame's pixels, it paints only inside the frame's changes, cleared first to the
    /// picture, if there is one, and draws the batches from the first that the picture does not hold.
    /// </summary>
    private static int[] Pixels(DrawList frame, int[]? last, int[]? picture = null, int firstBatch = 0, int? endBatch = null)
    {
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        // Given the last pixels, it changes that very array and returns it. Without them it starts
        // from a new one and treats the whole screen as changed.
        var pixels = last ?? new int[width * height];
        var inside = new bool[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The array's rows run from the top, while masks and changes count y from the bottom,
            // so the pixel's centre is turned over. At 480 by 270, index 481 is column 1 of row 1,
            // with its centre at 1.5, 268.5.
            var up = new Vector2(i % width + 0.5f, height - i / width - 0.5f);
            inside[i] = last is null || frame.Changes.Any(change => change.Contains(up));
            pixels[i] = inside[i] ? picture?[i] ?? 0 : pixels[i];
        }

        // Take comes before Skip, so both bounds count from the start of the list: first 1 and end
        // 3 give batches 1 and 2.
        foreach (var batch in frame.Batches.Take(endBatch ?? frame.Batches.Count).Skip(firstBatch))
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var corners = frame.Vertices.AsSpan(quad * 4, 4);
                var (min, max) = (corners[0].Position, corners[0].Position);
                foreach (var corner in corners)
                    (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
                // Stands in for colour: a quad that moves or changes in any corner gets another
                // number. HashCode is seeded anew in each process, so these numbers can be
                // compared only within one run.
                var look = HashCode.Combine(batch.Texture, corners[0], corners[1], corners[2], corners[3]);
                var opaque = corners[0].Color >> 24 == 255;
                // Covers the pixels whose centres lie from min up to but not including max: from
                // 2.5 to 5.5 that is 2, 3 and 4. Quads that share an edge thus never both paint a
                // pixel along it.
                for (var y = Math.Max(0, (int)MathF.Ceiling(min.Y - 0.5f)); y < Math.Min(height, (int)MathF.Ceiling(max.Y - 0.5f)); y++)
                {
                    for (var x = Math.Max(0, (int)MathF.Ceiling(min.X - 0.5f)); x < Math.Min(width, (int)MathF.Ceiling(max.X - 0.5f)); x++)
                    {
                        // Mixing in the number below makes a translucent quad depend on what it
                        // covers and in which order, so a layer left out, or drawn twice, shows.
                        if (inside[y * width + x] && batch.Clip.Contains(new Vector2(x + 0.5f, height - y - 0.5f)))
                            pixels[y * width + x] = opaque ? look : HashCode.Combine(pixels[y * width + x], look);
                    }
                }
            }
        }

        return pixels;
    }

    /// <summary>
    /// Shows frames as the game's window does where a swap keeps the back buffer: a repeat not at all, a picture taken where the frame
    /// asks, and a frame that changes only in places drawn only there, over the last.
    /// </summary>
    private sealed class Window
    {
        /// <summary>
        /// Null until the first frame. Later frames may paint into this same array, so what Show
        /// returned must be compared before the next call.
        /// </summary>
        private int[]? _shown;
        /// <summary>
        /// Replaced when a frame takes a backdrop, kept while frames show it and dropped by a drawn
        /// frame that has none.
        /// </summary>
        private int[]? _picture;

        public int[] Show(DrawList frame)
        {
            if (frame.IsRepeat && _shown is not null)
                return _shown;

            // Only the batches before BackdropBatches go into the picture, as those after it are
            // drawn over it in each frame.
            if (frame.Backdrop == Backdrop.Take)
                _picture = Pixels(frame, null, endBatch: frame.BackdropBatches);
            else if (frame.Backdrop == Backdrop.None)
                _picture = null;
            // The first frame has nothing to be painted over, and one that takes a new picture is
            // painted whole from it.
            var inPlaces = _shown is not null && !frame.ChangesAll && frame.Backdrop != Backdrop.Take;
            // With a picture, painting starts from its pixels and skips the batches it holds.
            // Drawing them again would mix the translucent ones in twice.
            return _shown = Pixels(frame, inPlaces ? _shown : null, _picture, _picture is null ? 0 : frame.BackdropBatches);
        }
    }

    private static Rect Bounds(List<(Rect Area, int Alpha)> quads) =>
        Rect.Between(quads.Select(quad => quad.Area.Min).Aggregate(Vector2.Min), quads.Select(quad => quad.Area.Max).Aggregate(Vector2.Max));

    private sealed record Texture(FrameBuilderTests Test) : ITexture
    {
        /// <summary>
        /// Records the size of the part written, not of the texture, and keeps no pixels.
        /// </summary>
        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => Test._uploads.Add((width, height));

        public void Dispose() => Test._textures--;
    }
}
