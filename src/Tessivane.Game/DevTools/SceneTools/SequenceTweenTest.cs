/*
 * Runs two moves one after the other, and in each starts a linear tween and a wait of equal length
 * in the same frame, so the logged frame numbers can be compared.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.DevTools.SceneTools;

/// <summary>Logs the frames in which a tween and a wait of the same length end.</summary>
public sealed class SequenceTweenTest : Component
{
    public IEnumerator<Wait> TestTweenWithSequenceWait()
    {
        yield return Wait.For(Move(new Vector2(5, 5), 2));
        yield return Wait.For(Move(Vector2.Zero, 0.5f));
    }

    private IEnumerator<Wait> Move(Vector2 to, float seconds)
    {
        Node.MoveTo(to, seconds).Eased(Ease.Linear).OnComplete(() => Report("Tween completed"));
        Report("Tween started");
        yield return Wait.Seconds(seconds);
        Report("Wait ended");
        // One more frame shows whether the node still counts as playing once the wait is over.
        yield return Wait.Frame;
        Report("One frame later");
    }

    private void Report(string moment) => Log.Info($"{moment} - frame: {Clock.Frame}, playing: {Tweens.IsPlaying(Node)}");
}
