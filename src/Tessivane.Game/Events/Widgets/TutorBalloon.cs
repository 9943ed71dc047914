/*
 * Stands a portrait next to a speech balloon and slides the pair into view whenever it is given a
 * line. The row is built once, and each call of Say reuses it, changing text, side and mirroring
 * before restarting the slide.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Events.Widgets;

/// <summary>Mash Rahim, explaining something.</summary>
public sealed class TutorBalloon : Row
{
    private readonly Label _text = new("", Styles.Body.Sized(36)) { MaxWidth = 620 };
    private readonly Picture _portrait = new Picture("portraits/rahim-proud").Sized(330, 424);

    public TutorBalloon() : base(gap: -30, across: Align.End)
    {
        Touchable = false;
        Add(_portrait);
        Add(new Widget { new Widget { _text }.InBalloon() }.Padded(new Insets(0, 0, 24, 0)));
    }

    /// <summary>He comes up from a bottom corner of the screen.</summary>
    public void Say(string text, bool fromLeft = false)
    {
        (_text.Text, Reversed, _portrait.Scale) = (text, fromLeft, new Vector2(fromLeft ? -1 : 1, 1));
        // The row starts 450 units off its resting place, which the tween then brings to 0.
        this.Anchored(fromLeft ? Anchors.BottomLeft : Anchors.BottomRight, 0, -450);
        // A slide still running from an earlier line would pull against the new one.
        this.KillTweens();
        this.MoveYTo(0, 0.35f).Eased(Ease.OutCubic);
        AudioManager.Play("story/blip");
    }
}
