/*
 * Fades the screen to black and back in about 0.6 seconds. Active starts the fade in and the Blink
 * routine, which waits, fades out and then switches the node off. The page sets the node's Active
 * property itself and does not call the base Active method, so it bypasses the usual opening of
 * pages.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>A blink of black that hides a cut of the camera. It never enters the stack of open pages.</summary>
public sealed class MiddleBlackScreenUiPage : BaseUiPage
{
    private readonly BlackScreenComplexAnimatableUiElement _blackScreenElement = new(1);

    public override void Active()
    {
        Log.Info("black screen middle >> active");
        ((Node)this).Active = true;
        // A second call during a blink starts afresh. Without this the old routine would switch
        // the screen off in the middle of the new one.
        StopRoutines();
        _blackScreenElement.Node.KillTweens();
        _blackScreenElement.Fade(1, 0.05f);
        StartRoutine(Blink());
    }

    protected override Node Build() => new Canvas(Layers.Curtain) { new Shade(Color.Black) { _blackScreenElement } };

    private IEnumerator<Wait> Blink()
    {
        Log.Info("black screen middle >> close before 0.2");
        // The fade in takes 0.05 seconds of this, which leaves about as long in full black.
        yield return Wait.Seconds(0.1f);
        Log.Info("black screen middle >> close after 1");
        _blackScreenElement.Fade(0, 0.5f);
        // Matches the length of the fade out, so the node is not switched off before it ends.
        yield return Wait.Seconds(0.5f);
        Log.Info("black screen middle >> close after 4");
        ((Node)this).Active = false;
    }
}
