using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Text;

/// <summary>How text looks. Lengths other than the size are fractions of the size.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline { get; init; }

    /// <summary>How far the outline is repeated downwards, which makes the letters stand out like a sticker.</summary>
    public float Drop { get; init; }

    public TextAlign Align { get; init; }

    public float LineHeight { get; init; } = 1.45f;

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };

    public TextStyle Aligned(TextAlign align) => this with { Align = align };

    public TextStyle Outlined(Color color) => this with { OutlineColor = color, Outline = Outline > 0 ? Outline : 0.1f };
}
