/*
 * Plays the intro script as a chain of crossfading pictures with a speaker and a speech balloon
 * above them. Play walks the shots in order and waits for Tell on each line, so pictures and
 * speech never run ahead of each other. The portrait and the balloon are shared by all lines and
 * refilled while faded out.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Boot;

/// <summary>The intro's pictures, each drifting closer while its lines are told.</summary>
public sealed class IntroFilm : Widget
{
    private const float CrossFade = 0.8f;

    private readonly Widget _pictures = new Widget().Filling();
    private readonly Picture _speaker = new Picture().Tall(560).Anchored(Anchors.BottomRight, 0, -30);
    private readonly Label _line = new Label("", Styles.Body.Sized(44)).Wide(560);
    private readonly Widget _caption;

    public IntroFilm()
    {
        this.Filling().Blocking();
        var tail = BalloonTail.Down(60);
        _caption = new Widget { _speaker, new Widget { _line, tail }.InBalloon().Anchored(Anchors.BottomRight, -40, 570) }.Filling();
        this.With(new Shade(Color.Black), _pictures, _caption.Set(caption => caption.Alpha = 0));
    }

    public IEnumerator<Wait> Play()
    {
        foreach (var shot in IntroScript.Current.Shots)
        {
            var last = _pictures.Children.LastOrDefault();
            var picture = _pictures.Add(new Picture(shot.Art, Fit.Cover) { Alpha = 0 }.Filling());
            // The drift must outlast the shot or the picture would stand still. Two lines of 4
            // seconds give 0.8 + 8 + 2 = 10.8; the spare 2 cover the caption fades and the next
            // crossfade.
            picture.ScaleTo(1.05f, CrossFade + shot.Lines.Sum(line => line.Seconds) + 2).Eased(Ease.Linear);
            yield return picture.FadeTo(1, CrossFade);
            // Removed only once the new picture covers it, so no black shows between shots.
            last?.Destroy();
            foreach (var line in shot.Lines)
                yield return Wait.For(Tell(line));
        }
    }

    private IEnumerator<Wait> Tell(IntroLine line)
    {
        (_speaker.Art, _line.Text, _line.Revealed) = (line.Portrait, line.Text, 0);
        AudioManager.Play(line.Sound);
        _caption.FadeTo(1, 0.25f);
        // Reveals 45 characters a second: 90 take 2 seconds.
        Tweens.Value(0, _line.Length, _line.Length / 45f, count => _line.Revealed = (int)count).Eased(Ease.Linear).OwnedBy(this);
        yield return Wait.Seconds(line.Seconds);
        yield return _caption.FadeTo(0, 0.2f);
    }
}
