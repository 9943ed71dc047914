using Tessivane.Engine.Content;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;

namespace Tessivane.Engine.Ui;

/// <summary>
/// Right-to-left text with Persian digits, which understands <c>&lt;color&gt;</c> and <c>&lt;size&gt;</c> spans. It wraps at its width.
/// Text that does not fit its lines or its height is made smaller, and at <see cref="SmallestSize"/> cut with an ellipsis.
/// </summary>
public class Label(string text, TextStyle style) : Widget
{
    /// <summary>Text drawn at this size reads at twelve pixels or more in the narrowest window that the game is played in.</summary>
    public const float SmallestSize = 34;

    private (TextRequest Request, Vector2 Room, TextLayout Layout)? _shown;

    public string Text { get; set => Change(ref field, value); } = text;

    public TextStyle Style { get; set => Change(ref field, value); } = style;

    /// <summary>Where it wraps when it has no width of its own; a shorter text stays narrower.</summary>
    public float? MaxWidth { get; set => Change(ref field, value); }

    public int? MaxLines { get; set => Change(ref field, value); }

    /// <summary>Shows the text exactly as it is. Anything that a player has typed must be literal.</summary>
    public bool Literal { get; set => Change(ref field, value); }

    /// <summary>For an address, a code, a log line or a sign before a number.</summary>
    public bool LeftToRight { get; set => Change(ref field, value); }

    /// <summary>How many characters show so far, for text that is written out bit by bit; all when none.</summary>
    public int? Revealed { get; set; }

    /// <summary>The number of characters, not counting span tags.</summary>
    public int Length => Layout.Length;

    /// <summary>The lines as they are wrapped now.</summary>
    public IEnumerable<string> Lines => Layout.Lines;

    /// <summary>True when not even the smallest size holds the whole text.</summary>
    public bool IsCut => Layout.IsCut;

    internal TextLayout Layout
    {
        get
        {
            var room = Size - Padding.Size;
            var request = Request with { Revealed = Revealed };
            if (_shown is not { } shown || shown.Request != request || shown.Room != room)
                _shown = shown = (request, room, Fitted(request, room.X + 1, room.Y + 1));
            return shown.Layout;
        }
    }

    /// <summary>The size at which the text is set, in the label's own units: its style's, or less where it had to shrink to fit.</summary>
    public float FontSize => Layout.FontSize;

    /// <summary>Where the lines are, in the label's own space.</summary>
    internal Rect TextBounds
    {
        get
        {
            var (room, box) = (Bounds.Inset(Padding), Layout.Box);
            var side = Style.Align == TextAlign.Center ? Anchors.Center : Style.Align == TextAlign.Right ? Anchors.Right : Anchors.Left;
            return new Rect(room.Min + (room.Size - box) * side, box);
        }
    }

    private TextRequest Request => new(Text, Style, null, MaxLines, Literal, LeftToRight);

    internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Text.Length > 0)
            painter.Image(Layout, painter.SnappedToPixels(TextBounds.Inset(-Layout.Overhang)), Color);
    }

    private protected override Vector2 MeasureContent(float? width, float? height) => Fitted(Request, width ?? MaxWidth, height).Box;

    private TextLayout Fitted(TextRequest request, float? width, float? height)
    {
        var engine = Stores.Content.Text;
        var smallest = Math.Min(1, SmallestSize / Style.Size);
        request = request with { MaxWidth = width is { } limit ? Math.Max(limit, Style.Size) : null };
        for (; ; request = request with { Scale = Math.Max(smallest, request.Scale * 0.93f) })
        {
            var layout = engine.Layout(request);
            var tooTall = layout.Box.Y > height && layout.Box.Y > layout.LineHeight * 1.5f;
            if (!layout.IsCut && !tooTall)
                return layout;
            if (request.Scale <= smallest)
                return tooTall ? engine.Layout(request with { MaxLines = Math.Max(1, (int)(height!.Value / layout.LineHeight)) }) : layout;
        }
    }
}
