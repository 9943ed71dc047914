using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A picture beside a few lines of text: the body of a small popup.</summary>
public sealed class Notice : Row
{
    public Notice(string art, string text, float artSize = 280, float textWidth = 600) : base(gap: 36)
    {
        // A portrait ends at the waist, so it needs an edge to stand on.
        Add(art.StartsWith("portraits/", StringComparison.Ordinal)
            ? new Picture(art).Sized(artSize).InWell(0).Padded(new Insets(12, 12, 4, 12))
            : new Picture(art).Sized(artSize));
        Label = Add(new Label(text, Styles.Body.Sized(42)).Wide(textWidth));
    }

    public Label Label { get; }
}
