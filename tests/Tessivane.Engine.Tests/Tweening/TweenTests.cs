/*
 * Checks the values, timing and ending of tweens on nodes under the persistent root. Each test
 * starts tweens, runs the game for a set time and compares positions or callbacks with values
 * worked out by hand. The headless clock advances in fixed frames, sixty to a second, so even
 * frame numbers can be compared exactly.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;

namespace Tessivane.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// For example, OutCubic at 0.5 is 1 - 0.5³ = 0.875, and InOutSine at 0.25 is (1 - cos 45°) / 2
    /// = 0.1464. The Back and Elastic rows leave the range 0 to 1, so an ease must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Eases_follow_the_standard_curves(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.001f);

    [Theory]
    [InlineData(LoopMode.Restart, 12.5f, 20)]
    [InlineData(LoopMode.BackAndForth, 17.5f, 10)]
    [InlineData(LoopMode.Accumulate, 22.5f, 30)]
    public void A_delayed_loop_reads_its_start_late_and_completes_once(LoopMode mode, float inSecondLoop, float atEnd)
    {
        var (node, completions) = (Root.Add(new Node()), 0);
        node.MoveXTo(20, 1).Eased(Ease.Linear).Delayed(0.5f).Looped(2, mode).WithId("id").OnComplete(() => completions++);
        Game.Run(0.25f);
        // Moved during the delay, so the tween must start from 10, not from 0.
        node.X = 10;

        Game.Run(1.5f);
        // After 1.75 seconds, less the delay of 0.5, the second loop is a quarter through. Restart
        // gives 10 + 2.5, BackAndForth 20 - 2.5 and Accumulate 20 + 2.5.
        Assert.Equal(inSecondLoop, node.X, 0.01f);
        Assert.True(Tweens.IsPlaying("id"));
        // This reaches 2.5 seconds, exactly the delay and two loops.
        Game.Run(0.75f);
        Assert.Equal((atEnd, 1, false), (node.X, completions, Tweens.IsPlaying("id")));
    }

    [Fact]
    public void A_node_is_changing_while_a_tween_that_will_end_plays_on_it_delay_and_all_but_not_for_an_idle_loop()
    {
        var (moving, waiting, idling, still) = (Root.Add(new Node()), Root.Add(new Node()), Root.Add(new Node()), Root.Add(new Node()));
        moving.MoveXTo(8, 1);
        waiting.FadeTo(0, 0.5f).Delayed(1);
        idling.ScaleTo(1.1f, 0.5f).Looped(mode: LoopMode.BackAndForth);
        Node[] nodes = [moving, waiting, idling, still];
        // At half a second the first tween is halfway and the second is still in its delay, yet
        // both count as changing. The endless loop does not.
        Game.Run(0.5f);
        Assert.Equal([true, true, false, false], nodes.Select(Tweens.IsChanging));

        Game.Run(1.1f);

        Assert.Equal([false, false, false, false], nodes.Select(Tweens.IsChanging));
    }

    [Fact]
    public void Killing_by_id_or_target_or_by_destroying_the_target_skips_the_callback_unless_asked_to_complete()
    {
        var done = new List<int>();
        var nodes = Enumerable.Range(0, 4).Select(_ => Root.Add(new Node())).ToList();
        foreach (var (index, node) in nodes.Index())
            node.MoveXTo(8, 1).WithId(index).OnComplete(() => done.Add(index));

        // The tweens are stopped before a frame has run, so the first three nodes stay at 0;
        // completing the fourth moves it to 8 and calls its callback.
        Tweens.Kill(0);
        nodes[1].KillTweens();
        nodes[2].Destroy();
        nodes[3].KillTweens(complete: true);
        Game.Run(2);

        Assert.Equal([3], done);
        Assert.Equal([0f, 0, 0, 8], nodes.Select(node => node.X));
    }

    [Fact]
    public void An_authored_curve_shapes_a_tween_in_place_of_its_ease()
    {
        var node = Root.Add(new Node());
        // The curve rises to 1 at half time and falls back to 0, so the node ends where it began
        // and not at its target of 10.
        node.MoveXTo(10, 1).Eased(new Curve(new(0, 0), new(0.5f, 1, Ease.Linear), new(1, 0, Ease.Linear)));

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Game.Run(0.25f);
            seen.Add(MathF.Round(node.X, 2));
        }

        Assert.Equal([5f, 10, 5, 0], seen);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_order_in_every_loop()
    {
        var (node, seen) = (Root.Add(new Node()), new List<(long, float, float)>());
        new TweenSequence(node)
            .Then(node.MoveXTo(10, 0.5f)).With(node.MoveYTo(4, 0.25f))
            .Call(() => seen.Add((Clock.Frame, node.X, node.Y)))
            .Pause(0.25f).Then(node.MoveXTo(-10, 0.25f))
            .Looped(2);

        Game.Run(3);

        // The call comes after the half-second move, at frame 30. A loop lasts 0.5 + 0.25 + 0.25 =
        // 1 second, so the next call is 60 frames later, and two loops give no third.
        Assert.Equal([(30, 10, 4), (90, 10, 4)], seen);
        Assert.Equal(-10, node.X);
    }
}
