namespace Tessivane;

/// <summary>Mash Rahim, explaining something.</summary>
public sealed class TutorBalloon : Row
{
    private readonly Label _text = new Label("", Styles.Body.Sized(36)).Wide(620);

    public TutorBalloon() : base(gap: -30, across: Align.End)
    {
        Add(new Picture("portraits/rahim-proud").Sized(330, 424));
        Add(new Widget { new Widget { _text }.InBalloon() }.Padded(new Insets(0, 0, 24, 0)));
    }

    public void Say(string text)
    {
        (_text.Text, Y) = (text, -450);
        this.KillTweens();
        this.MoveYTo(0, 0.35f).Eased(Ease.OutCubic);
        AudioManager.Play("story/blip");
    }
}
