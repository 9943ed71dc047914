/*
 * Lays out a question with a portrait, a button to confirm and one to back out. Backing out only
 * hides the box. The question's text and the action of YesButton are not set here, so its user
 * must supply both.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Widgets;

/// <summary>Asks before something that cannot be undone.</summary>
public class QuestionPopup : SocialPopup
{
    public QuestionPopup(string title, string portrait, string yes) : base(new Popup(title, 1120, Hue.Red, gap: 32))
    {
        YesButton = Buttons.Danger(yes);
        Frame.Add(new Row(gap: 32)
        {
            new Picture(portrait).Tall(300).InWell(0).Padded(new Insets(16, 20, 4, 20)),
            new Column(gap: 12) { Question.FullWidth(), Details.FullWidth().Inactive() }.Wide(660),
        });
        Frame.Add(new Row(gap: 32) { YesButton, Buttons.Secondary("بی‌خیال").OnClick(Hide) });
    }

    public TextButton YesButton { get; }

    public Label Question { get; } = new("", Styles.Heading.Sized(42));

    /// <summary>
    /// Starts inactive, so a subclass that wants it must both fill and activate it.
    /// </summary>
    protected Label Details { get; } = Parts.Typed(Styles.Body.Sized(34), lines: 5);
}
