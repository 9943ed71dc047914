/*
 * Builds the dialogue page's tree and dresses its frame for the speaker. Build lays a stage with
 * the faces, the speech frame and a movable element over a button bound to SkipDialogue.
 * FlipDialogueFrameToNarratorSide then restyles the same frame, plate and name label for one line,
 * and leaves the quote and the faces alone.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Dialogue;

public sealed partial class DialoguePopUpUiPage
{
    private readonly DialogueFace _right = new(side: 1);
    private readonly DialogueFace _left = new(side: -1);
    private readonly Label _quoteText = new("", Styles.Body.Sized(44).Aligned(TextAlign.Right)) { MaxLines = 3 };
    private readonly Label _speaker = new("", Styles.Title.Sized(44)) { MaxLines = 1 };
    private readonly Widget _plate = new();
    private readonly Row _continue = new(gap: 8) { Alpha = 0 };
    private readonly Panel _frame = new();

    /// <summary>
    /// The stage fills the page but takes no touches, so a tap on a face or the frame still reaches
    /// the button beneath and skips.
    /// </summary>
    protected override Node Build() => new Widget
    {
        Bind(Buttons.Anywhere(), SkipDialogue),
        new Widget
        {
            _right.Anchored(Anchors.Bottom, 715, -20),
            _left.Anchored(Anchors.Bottom, -715, -20),
            _frame.Sized(1100, 320).Anchored(Anchors.Bottom, 0, 24).Padded(new Insets(62, 84, 60, 84)).With(
                _quoteText.FullWidth().Tall(196),
                _plate.Sized(300, 88).Padded(new Insets(0, 24, 10, 24)).With(_speaker),
                _continue.OnChip().Pinned(Anchors.Bottom, 0, 18).With(
                    new Label("ادامه", Styles.Caption),
                    new Picture("icons/arrow-left").Sized(40).With(new MoveYAnimation(6)))),
            new MovableUiElement(0, -860) { SpeedOfAnimation = SpeedOfAnimation.VeryFast },
        }.Filling().Set(stage => stage.Touchable = false),
    }.Filling();

    /// <summary>The frame and the plate take the speaker's colour, and the plate goes to the speaker's side.</summary>
    private void FlipDialogueFrameToNarratorSide(SubmoduleDialogue line)
    {
        // One flag picks title, id and side together, so that name, colour and plate belong to the
        // same speaker.
        var (title, id, side) = line.EnlargeFacExpRight
            ? (line.CharacterOnRightTitle, line.CharacterOnTheRightID, 1)
            : (line.CharacterOnLeftTitle, line.CharacterOnTheLeftID, -1);
        Hue[] hues = [Hue.Purple, Hue.Teal, Hue.Blue, Hue.Red, Hue.Pink];
        // The remainder keeps a character's hue the same from line to line: id 7 gives 7 % 5 = 2,
        // blue. Ids five apart share a hue, and ids must not be negative, since a negative
        // remainder is no index.
        var hue = hues[id % hues.Length];
        (_frame.Background, _plate.Background) = (hue.Art("panel"), hue.Art("button"));
        (_speaker.Text, _speaker.Style) = (title, _speaker.Style.Outlined(hue.Ink()));
        // The side's sign sets the offset along the frame's top edge: 320 for the right, -320 for
        // the left.
        _plate.Pinned(Anchors.Top, side * 320, 0);
    }
}
