/*
 * Shows the event on the map as a medal that is marked new before a round, glows when a prize can
 * be claimed, and carries the time left or a word. AddNewBombs_UI plays the bombs of a won level
 * on top of it, building one BombPop for each flying bomb.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

public sealed class BakeOffButtonInMapUI : BakeOffButtonUI
{
    /// <summary>
    /// Limits the pictures, not the number shown: 30 new bombs send 8 flying under a label of +30.
    /// </summary>
    private const int MostFlyingBombs = 8;
    private static readonly Vector2 GatheringPlace = new(70, -70);

    private readonly EventMedal _medal = new("events/bake-off/icon");
    private string _word = "";

    public BakeOffButtonInMapUI() => Add(_medal);

    public override void SetButtionUI(BakeOffModel model, InfoClass player, InfoClass opponent)
    {
        (_medal.IsNew, _medal.Glows) = (model.EventState == BakeOffState.Activated, model.EventState == BakeOffState.Claimable);
        // Only stored here; the medal shows it at the next SetTimerText with an empty text.
        _word = model.EventState == BakeOffState.Activated ? "مسابقه" : "نتیجه";
    }

    public override void SetTimerText(string text) => _medal.Text = text == "" ? _word : text;

    /// <summary>The bombs of a won level hop onto the button, and their number shows for a moment.</summary>
    public Tween AddNewBombs_UI(int newBombs)
    {
        Log.Info($"new bomb: {newBombs}");
        var label = Add(EventLayouts.Shout(Numbers.Signed('+', newBombs), Hue.Pink, 64).Pinned(Anchors.Center, 0, 16).Scaled(0));
        var show = new TweenSequence(this);
        var flying = Math.Min(newBombs, MostFlyingBombs);
        for (var i = 0; i < flying; i++)
            show.At(i * 0.1f, BombPop());
        // The label follows the last bomb's start by 0.1 seconds and goes a second later. For 3
        // bombs, they start at 0, 0.1 and 0.2, and the label appears at 0.3 and is destroyed at
        // 1.3.
        return show.At(flying * 0.1f, label.PopIn(0.25f)).At(flying * 0.1f + 1, Tweens.After(0, label.Destroy));
    }

    private TweenSequence BombPop()
    {
        // Up to 30 units off the gathering place each way, so the bombs do not lie exactly on each
        // other.
        var scatter = new Vector2(Rng.View.Range(-30, 30), Rng.View.Range(-30, 30));
        var bomb = Add(new Picture(EventLayouts.Bomb).Sized(84).Pinned(Anchors.Center).At(GatheringPlace + scatter));
        return new TweenSequence(bomb).Then(bomb.PopIn(0.25f)).Then(bomb.MoveTo(Vector2.Zero, 0.4f).Eased(Ease.InBack)).Call(() =>
        {
            bomb.Destroy();
            _medal.AnimateButtonPress();
            AudioManager.Play("ui/tick");
        });
    }
}
