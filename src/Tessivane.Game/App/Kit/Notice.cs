namespace Tessivane;

/// <summary>A picture beside a few lines of text: the body of a small popup.</summary>
public sealed class Notice : Row
{
    public Notice(string art, string text, float artSize = 280, float textWidth = 600) : base(gap: 36)
    {
        Add(new Picture(art).Sized(artSize));
        Label = Add(new Label(text, Styles.Body.Sized(42)).Wide(textWidth));
    }

    public Label Label { get; }
}
