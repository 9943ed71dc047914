using Tessivane.Desktop.Gpu;
using Tessivane.Engine.Maths;


namespace Tessivane.Game.Tests.Desktop;

public sealed class SwapWitnessTests
{
    /// <summary>
    /// A driver that swaps through a ring of back buffers, one of them (the kept buffer) or several; the first swaps may lose what
    /// was drawn, as a window still taking its size does.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 0, true, false)]
    [InlineData(3, 0, true, false)]
    [InlineData(1, 0, false, false)]
    public void Frames_are_drawn_only_where_they_change_once_a_kept_back_buffer_is_seen(int buffers, int lostSwaps, bool claimed, bool kept)
    {
        var ring = Enumerable.Range(0, buffers).Select(_ => new uint[4]).ToList();
        var witness = new SwapWitness(claimed);
        for (var frame = 1; frame <= 20; frame++)
        {
            Array.Fill(ring[0], (uint)frame);
            witness.BeforeSwap(ring[0]);
            ring.Add(ring[0]);
            ring.RemoveAt(0);
            if (frame <= lostSwaps)
                Array.Clear(ring[0]);
            witness.AfterSwap(ring[0]);
        }

        Assert.Equal(kept, witness.Verdict);
    }

    [Fact]
    public void A_still_screen_proves_nothing_and_a_resize_is_no_evidence()
    {
        var witness = new SwapWitness(claimed: true);
        uint[] still = [7, 7, 7];
        for (var frame = 0; frame < 10; frame++)
        {
            witness.BeforeSwap(still);
            witness.AfterSwap(still);
        }

        Assert.Null(witness.Verdict);

        // Read before a resize, forgotten, and the new size's rows read after it: not counted as a buffer lost.
        for (var frame = 0; frame < 5; frame++)
        {
            witness.BeforeSwap([(uint)frame]);
            witness.Forget();
            witness.AfterSwap([99]);
        }

        Assert.Null(witness.Verdict);
    }

    /// <summary>
    /// A screen that is still but for one small place, which the rows first read miss; the changes said are that place, or a larger
    /// one around it, as places that touch are joined.
    /// </summary>
    [Theory]
    [InlineData(1, 290, 340, true)]
    [InlineData(1, 150, 450, true)]
    [InlineData(2, 290, 340, false)]
    [InlineData(2, 150, 450, false)]
    public void The_rows_read_move_to_where_the_frames_change(int buffers, int saidTop, int saidBottom, bool kept)
    {
        const int height = 720;
        var ring = Enumerable.Range(0, buffers).Select(_ => new uint[height]).ToList();
        var witness = new SwapWitness(claimed: true);
        uint[] Read() => [.. witness.Rows.Select(row => ring[0][row])];
        for (var frame = 1; frame <= 200 && witness.Verdict is null; frame++)
        {
            if (frame > 1)
                witness.AfterSwap(Read());
            witness.Follow(height, frame == 1 ? [] : [new Rect(0, height - saidBottom, 1280, saidBottom - saidTop)]);
            Array.Fill(ring[0], 7u);
            Array.Fill(ring[0], (uint)frame, 296, 40);
            witness.BeforeSwap(Read());
            ring.Add(ring[0]);
            ring.RemoveAt(0);
        }

        Assert.Equal(kept, witness.Verdict);
    }
}
