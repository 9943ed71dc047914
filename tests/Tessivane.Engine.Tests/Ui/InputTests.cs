/*
 * Checks how presses, drags, scrolling and keys reach widgets and world nodes. Tests either queue
 * raw input on the host and step it, or use the game's Tap, Drag, Type and Press helpers. Buttons
 * from NewButton share one click counter, which starts at zero because xUnit makes a new instance
 * for each test. Several tests try one gesture after another, so their counts add up and the order
 * of the steps matters.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Tests.Ui;

public sealed class InputTests : EngineTest
{
    private int _clicks;

    [Fact]
    public void A_click_within_one_frame_is_not_lost_and_one_that_slides_off_or_is_covered_does_not_count()
    {
        var button = OnCanvas(NewButton());
        // Press and release are both queued before a step, so the button is never seen held
        // between frames by the test.
        Game.Host.InputQueue.Press(button.ScreenPosition);
        Game.Host.InputQueue.Release(button.ScreenPosition);
        Game.Step(2);
        Assert.Equal(1, _clicks);

        // The finger goes down on the button and lifts at the corner of the screen, which must not
        // click.
        Game.Drag(button.ScreenPosition, Vector2.Zero);
        var hole = new Hole("ui/hole").Sized(50);
        // The shade's canvas has the higher order, so it lies over the button and takes the tap
        // even through the hole.
        Root.Add(new Canvas(order: 1) { new Shade(Color.Black) { hole } });
        Game.Tap(button);
        Assert.Equal(1, _clicks);

        hole.LetsTouchesThrough = true;
        Game.Tap(button);
        button.Interactable = false;
        Game.Tap(button);
        // The tap through the open hole raised the count to 2; the one on the disabled button left
        // it there.
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void Losing_the_focus_lifts_the_finger_without_a_click()
    {
        var button = OnCanvas(NewButton());
        Game.Host.InputQueue.Press(button.ScreenPosition);
        // The focus goes while the finger is down, with no release queued.
        Game.Host.SetFocused(false);
        Game.Step(2);
        Assert.Equal((false, 0), (Input.IsDown, _clicks));

        Game.Host.SetFocused(true);
        Game.Tap(button);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_then_it_glides_and_stays_within_its_ends()
    {
        var list = OnCanvas(new ScrollView(new Column()) { Enumerable.Range(0, 30).Select(_ => NewButton()) }.Sized(300, 400));
        var middle = list.ScreenPosition;

        Game.Drag(middle, middle + new Vector2(0, 45), frames: 3);
        var atRelease = list.Offset;
        Game.Run(3);
        // The list moves on by over 50 after the finger has lifted, so the glide is measured apart
        // from the drag.
        Assert.True(list.Offset > atRelease + 50);

        Game.Host.InputQueue.Roll(middle, -100);
        Game.Run(3);
        // Thirty rows of 100 make 3000, and the window shows 400, so the furthest offset is 2600
        // however far the wheel rolls.
        Assert.Equal(2600, list.Offset);

        // A row that is scrolled out of the window cannot be tapped.
        Game.Tap(middle + new Vector2(0, 250));
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void The_world_is_picked_by_layer_then_order_then_depth_and_the_interface_comes_first()
    {
        Node Thing(int layer, int order, float z) =>
            Root.Add(new Node { Layer = layer, Order = order, Z = z }.With(Collider.Box(Vector2.One)));
        // Listed from the front backwards. Layer 1 beats order 5, order 5 wins in spite of its
        // depth of 9, and of the last two the lower Z is in front.
        var expected = new[] { Thing(1, 0, 0), Thing(0, 5, 9), Thing(0, 0, -1), Thing(0, 0, 0) }.Prepend(OnCanvas(NewButton()));

        foreach (var node in expected.ToList())
        {
            Assert.Same(node, Input.NodeAt(Screen.Size / 2));
            // Removing the front node uncovers the next one expected.
            node.Destroy();
        }
    }

    [Fact]
    public void A_slider_rises_from_right_to_left_follows_the_finger_within_its_ends_and_reports_only_what_the_player_did()
    {
        var slider = OnCanvas(new Slider(new Picture("ui/bar-green") { FillFrom = FillFrom.Right }.Filling(), new Widget().Sized(40))
            .Sized(400, 40));
        var heard = new List<float>();
        slider.Changed += heard.Add;
        // Setting the value in code must not appear in the list of changes.
        slider.Value = 2;
        var right = slider.ScreenBounds.Max with { Y = slider.ScreenPosition.Y };

        Game.Drag(right - new Vector2(100, 0), right - new Vector2(900, 0), frames: 2);

        // The press lies 100 of 400 from the right end, so 0.25. Both moves after it pass the left
        // end and are held at 1, and each is reported.
        Assert.Equal([0.25f, 1, 1], heard.Select(value => MathF.Round(value, 2)));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_field_takes_typing_pasting_and_editing_keys_up_to_its_limit()
    {
        var field = OnCanvas(new TextField("", Plain) { MaxLength = 12 }.Sized(200, 80));
        string? submitted = null;
        field.Submitted += text => submitted = text;
        // Typed before the field has the focus, so it must be dropped.
        Game.Type("نه");
        Game.Tap(field);

        Game.Type("سلم😀");
        // Removes the whole emoji, though it is two chars.
        Game.Press(Key.Backspace);
        // In Persian text the right arrow steps back, so the next letter lands before the last one
        // and completes the word.
        Game.Press(Key.Right);
        Game.Type("ا");
        Game.Press(Key.End);
        Game.Platform.Clipboard = "\nمی‌آیی یا نه";
        Game.Press(Key.Paste);
        Game.Press(Key.Enter);
        // The pasted line break becomes a space. The limit of 12 counts chars, the zero-width
        // non-joiner included: 4 + 1 + 6 + 1, so the paste is cut after its first word and space.
        Assert.Equal("سلام می‌آیی ", submitted);

        Game.Press(Key.Back);
        // Back takes the focus from the field and is not passed on as a press for the page.
        Assert.False(field.HasFocus || Input.BackPressed);
    }

    /// <summary>Beside the hint and on its line, whether the player tapped the box or a page gave it the focus as it opened.</summary>
    [Theory]
    [InlineData(TextKind.Persian, "پیامت رو بنویس...", true)]
    [InlineData(TextKind.Digits, "۱۲۳۴۵۶", true)]
    [InlineData(TextKind.Persian, "پیامت رو بنویس...", false)]
    [InlineData(TextKind.Latin, "name@example.com", false)]
    public void The_caret_of_an_empty_box_stands_clear_of_the_hint(TextKind kind, string placeholder, bool tapped)
    {
        var field = OnCanvas(new TextField(placeholder, Plain, kind).Sized(400, 80));
        if (tapped)
            Game.Tap(field);
        else
            field.Focus();

        var (caret, hint) = field.CaretAndHint();
        Assert.True(field.HasFocus);
        Assert.False(caret.Overlaps(hint), $"the caret at {caret} lies on the hint at {hint}");
        // The caret's middle may stray from the hint's by at most a quarter of the hint's height.
        Assert.InRange(caret.Center.Y, hint.Center.Y - hint.Height / 4, hint.Center.Y + hint.Height / 4);
    }

    private Button NewButton() => new Button().Sized(200, 100).Set(button => button.Clicked += () => _clicks++);
}
