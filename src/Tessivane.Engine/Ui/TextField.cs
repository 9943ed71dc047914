/*
 * Joins a TextEditor, which holds the true text and caret, to two labels in a clipped window: one
 * shows the text, the other the hint. Typing, erasing and caret keys go through Edit, which
 * changes the editor, calls Refresh and raises Changed if the text differs. Refresh copies the
 * text to the label, finds the caret in its layout and slides the label so that the caret stays in
 * view. Focus lives in the static FocusedField, so taking it removes it from the field that had
 * it.
 */
using System.Text;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Timing;

namespace Tessivane.Engine.Ui;

/// <summary>A box that takes typed and pasted text. It needs a width; what does not fit scrolls with the caret.</summary>
public class TextField : Widget, IPressHandler
{
    /// <summary>What the hint leaves between itself and the caret of an empty box, in parts of the text's size.</summary>
    private const float CaretRoom = 0.4f;

    private static readonly HostLocal<TextField?> FocusedField = new();

    private readonly TextEditor _editor = new();
    private readonly Widget _window;
    private readonly Label _label;
    private readonly Label _placeholder;
    private readonly TextKind _kind;
    private readonly bool _wraps;
    private double _blinkStart;
    /// <summary>
    /// Comes from the label's layout, with y counted down from the top of the lines; CaretInLabel
    /// turns it over.
    /// </summary>
    private Vector2 _caret;

    /// <param name="wraps">Break into lines at the box's width in place of scrolling sideways.</param>
    public TextField(string placeholder, TextStyle style, TextKind kind = TextKind.Persian, bool wraps = false)
    {
        var leftToRight = kind != TextKind.Persian;
        var side = new Vector2(leftToRight ? 0 : 1, wraps ? 1 : 0.5f);
        (_kind, _wraps) = (kind, wraps);
        _label = new Label("", style.Aligned(leftToRight ? TextAlign.Left : TextAlign.Right)) { Literal = true, LeftToRight = leftToRight };
        // The hint starts a little way from where the caret stands in an empty box, so as not to lie under it.
        var caretRoom = style.Size * CaretRoom;
        _placeholder = new Label(placeholder, style.Aligned(TextAlign.Right)) { Alpha = 0.45f, MaxLines = 1 }
            .Padded(new Insets(0, leftToRight ? 0 : caretRoom, 0, leftToRight ? caretRoom : 0));
        _window = Add(new Widget { _placeholder.Anchored(side).FullWidth(), _label.Anchored(side) });
        (_window.AnchorMin, _window.AnchorMax, _window.ClipsChildren) = (Vector2.Zero, Vector2.One, true);
        // Wrapping needs a width; without this the label is as wide as its text.
        if (wraps)
            _label.FullWidth();
    }

    /// <summary>Raised when the player changes the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>The field that the keyboard types into.</summary>
    public static TextField? Focused => FocusedField.Value;

    /// <summary>
    /// Setting it raises no Changed and passes by MaxLength and the digit filter, which act on
    /// typed and pasted text only.
    /// </summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            _editor.Text = value;
            Refresh();
        }
    }

    public int MaxLength { get; set; } = 500;

    public bool Interactable { get; set; } = true;

    public bool HasFocus => Focused == this;

    /// <summary>Takes the keyboard, with the caret shown at once where the text has it.</summary>
    public void Focus()
    {
        MoveFocus(this);
        Refresh();
    }

    internal static void MoveFocus(TextField? field)
    {
        var old = Focused;
        if (old == field)
            return;

        // Stored before the events, so that a handler that reads Focused sees the new field.
        FocusedField.Value = field;
        old?.FocusChanged?.Invoke(false);
        field?.FocusChanged?.Invoke(true);
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        var (point, box) = (_label.ScreenToLocal(pointer.Position), _label.TextBounds);
        // The layout counts down from the top while the widget's y goes up: a top of 20 and a
        // touch at 5 give 15.
        _editor.Caret = _label.Layout.IndexAt(new Vector2(point.X - box.X, box.Top - point.Y));
        Focus();
    }

    internal void Type(string typed) => Edit(() => _editor.Insert(
        _kind == TextKind.Digits ? PersianDigits.ToAscii(typed) : typed,
        MaxLength,
        rune => _kind != TextKind.Digits || Rune.IsDigit(rune)));

    internal void Press(Key key)
    {
        // The arrows follow reading order, so Left goes forward in Persian text and back in the
        // other kinds.
        var forward = _kind == TextKind.Persian ? Key.Left : Key.Right;
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
        else if (key == Key.Paste)
            Type(Host.Current.Platform.Clipboard);
        else if (key == Key.Copy && _kind != TextKind.Password)
            Host.Current.Platform.Clipboard = Text;
        else if (key is Key.Backspace or Key.Delete)
            Edit(() => _editor.Erase(backwards: key == Key.Backspace));
        else if (key is Key.Left or Key.Right)
            Edit(() => _editor.Caret += key == forward ? 1 : -1);
        else if (key is Key.Home or Key.End)
            Edit(() => _editor.Caret = key == Key.Home ? 0 : _editor.Length);
        else if (key == Key.SelectAll)
            _editor.AllSelected = true;
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            MoveFocus(null);
    }

    internal override void DrawChildren(Painter painter)
    {
        var own = painter.State;
        // The clip is the whole field and not the narrower window, so a caret at the window's edge
        // can still show in the padding.
        var inLabel = own.Enter(_window).Enter(_label) with { Clip = own.Clip.Intersect(Bounds.Transformed(own.Matrix)) };
        base.DrawChildren(painter);
        painter.State = inLabel;
        var (box, color) = (_label.TextBounds, _label.Style.Color);
        // A full selection shows as a wash and hides the caret, which otherwise shows for 0.6 of
        // each second, counted from the last refresh.
        if (HasFocus && _editor.AllSelected)
            painter.Fill(box, color.WithAlpha(0.2f));
        else if (HasFocus && (Clock.Elapsed - _blinkStart) % 1 < 0.6)
            painter.Fill(Caret, color);
        painter.State = own;
    }

    private void Edit(Action change)
    {
        // Kept for comparison, so that caret moves and refused letters raise nothing.
        var before = Text;
        change();
        Refresh();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void Refresh()
    {
        // One dot for each code point keeps the caret's index the same in both.
        _label.Text = _kind == TextKind.Password ? new string('•', _editor.Length) : Text;
        _placeholder.Visible = _editor.Length == 0;
        // Must follow the label's new text, or the caret would come from the old layout.
        _caret = _label.Layout.CaretAt(_editor.Caret);
        _blinkStart = Clock.Elapsed;

        var reach = new Vector2(_wraps ? 0 : 4, _wraps ? _label.Layout.LineHeight / 2 : 0);
        var room = new Rect(-_label.Pivot * _window.Size, _window.Size).Inset(new Insets(reach.Y, reach.X));
        var caret = CaretInLabel();
        // Moves the label just far enough, and not at all while the caret is within the room: a
        // room from -196 to -4 and a caret at -250 give 54. In a box too small to leave any room
        // the clamp's limits would cross, so the label stays at its anchor.
        _label.Position = room.Width > 0 && room.Height > 0 ? Vector2.Clamp(caret, room.Min, room.Max) - caret : Vector2.Zero;
    }

    /// <summary>The caret and the hint's letters, on the screen.</summary>
    internal (Rect Caret, Rect Hint) CaretAndHint() =>
        (OnScreen(_label, Caret), OnScreen(_placeholder, _placeholder.TextBounds));

    private static Rect OnScreen(Node node, Rect local) => Rect.Between(node.LocalToScreen(local.Min), node.LocalToScreen(local.Max));

    /// <summary>In the label's own space.</summary>
    private Rect Caret => Rect.Around(CaretInLabel(), new Vector2(3, _label.Style.Size * 1.15f));

    private Vector2 CaretInLabel() => new(_label.TextBounds.X + _caret.X, _label.TextBounds.Top - _caret.Y);
}
