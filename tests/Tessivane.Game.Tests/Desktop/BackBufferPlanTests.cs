using Microsoft.Xna.Framework;
using Tessivane.Desktop.Gpu;

namespace Tessivane.Game.Tests.Desktop;

public sealed class BackBufferPlanTests
{
    private const int Nothing = int.MinValue;

    private static readonly Point[] Sizes = [new(1280, 720), new(1024, 768), new(900, 900), new(700, 1000), new(640, 700), new(1280, 720)];

    /// <summary>
    /// A software driver under X: at the first drawing after a swap it gives the back buffer the window's size, and a buffer of a new
    /// size holds nothing. The game hears of each resize some frames after the window has taken it, and then lays frames out for it;
    /// a resize may also land while a frame is being drawn, before the driver looks at the window or after. No frame shown may have
    /// been drawn in places over anything but the frame built just before it, nor may a swap with nothing drawn show an empty buffer.
    /// Every frame shown is laid out for the window's size, but for one after a resize that the driver did not see while the game
    /// drew: the buffer has kept the old size, which the game cannot tell from the new, and that frame shows the new layout cut.
    /// </summary>
    [Theory]
    [InlineData(0, When.BetweenFrames)]
    [InlineData(1, When.BetweenFrames)]
    [InlineData(3, When.BetweenFrames)]
    [InlineData(1, When.BeforeTheDriverLooks)]
    [InlineData(3, When.BeforeTheDriverLooks)]
    [InlineData(1, When.AfterTheDriverLooked)]
    [InlineData(3, When.AfterTheDriverLooked)]
    public void No_frame_is_shown_sized_for_another_window_nor_drawn_in_places_over_what_the_buffer_does_not_hold(
        int framesUntilHeard, When resizedWhen)
    {
        const int FramesAtASize = 12;
        var (plan, frames, resizes) = (new BackBufferPlan(), (Sizes.Length - 1) * FramesAtASize, Sizes.Length - 1);
        var (window, game, buffer) = (Sizes[0], Sizes[0], Sizes[0]);

        // The frame before the first is drawn and shown at the first size.
        plan.InPlaces(game, mayBe: false);
        var (held, heldSize, swapped, shown, cut) = (-1, game, true, 0, 0);
        var heard = new Queue<(int Frame, Point Size)>();
        void Resize(int frame)
        {
            window = Sizes[frame / FramesAtASize + 1];
            heard.Enqueue((frame + framesUntilHeard, window));
        }

        for (var frame = 0; frame < frames; frame++)
        {
            var resized = frame % FramesAtASize == FramesAtASize / 2;
            if (resized && resizedWhen == When.BetweenFrames)
                Resize(frame);
            while (heard.TryPeek(out var news) && news.Frame <= frame)
                game = heard.Dequeue().Size;
            if (!plan.Fits(game, window))
                continue;

            if (plan.SwapsFirst(game))
            {
                Assert.True(held != Nothing, $"frame {frame}: a swap before drawing showed a buffer that held no frame");
                (swapped, cut) = (true, cut + (heldSize != window ? 1 : 0));
            }

            var inPlaces = plan.InPlaces(game, mayBe: true);
            if (resized && resizedWhen == When.BeforeTheDriverLooks)
                Resize(frame);
            if (swapped && buffer != window)
                (buffer, held) = (window, Nothing);
            if (resized && resizedWhen == When.AfterTheDriverLooked)
                Resize(frame);
            var overWhat = inPlaces && held != frame - 1 ? $"drawn in places over {(held == Nothing ? "nothing" : $"frame {held}")}" : null;
            (held, heldSize, swapped) = (overWhat is null && buffer == game ? frame : Nothing, game, false);
            if (!plan.Shows(game, window))
                continue;

            Assert.True(overWhat is null, $"frame {frame} was shown {overWhat}");
            (swapped, shown, cut) = (true, shown + 1, cut + (buffer != game ? 1 : 0));
        }

        Assert.Equal(resizedWhen == When.AfterTheDriverLooked ? resizes : 0, cut);
        Assert.InRange(shown, frames - resizes * (framesUntilHeard + 1), frames);
    }

    public enum When
    {
        BetweenFrames,
        BeforeTheDriverLooks,
        AfterTheDriverLooked,
    }

    [Fact]
    public void A_window_whose_size_the_game_never_hears_of_is_still_drawn_whole()
    {
        var plan = new BackBufferPlan();
        var (game, window) = (Sizes[0], Sizes[1]);
        plan.InPlaces(game, mayBe: true);
        var skipped = Enumerable.Range(0, 100).TakeWhile(_ => !plan.Fits(game, window)).Count();

        Assert.InRange(skipped, 1, 60);
        // Over frames built and not drawn, the first drawn is drawn whole; frames then go on being drawn.
        Assert.False(plan.InPlaces(game, mayBe: true));
        Assert.True(plan.Shows(game, window));
        Assert.True(plan.Fits(game, window) && plan.InPlaces(game, mayBe: true) && plan.Shows(game, window));
    }
}
