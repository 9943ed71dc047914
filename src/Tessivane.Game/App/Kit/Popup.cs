using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A panel under a header, with a close button. It is as large as what is put in it, which runs down a column.</summary>
public class Popup : Panel
{
    /// <summary>How far the header rises above the panel.</summary>
    private const float Crest = 92;

    public Popup(string title, float width = 900, Hue hue = Hue.Teal, bool closable = true, float gap = 24) : base(gap, hue)
    {
        MinSize = new Vector2(width, 0);
        Padding = Padding with { Top = 116 };

        // Centres the panel and its header together.
        Margin = new Insets(Crest, 0, 0, 0);
        Header = Add(new Header(title, hue, Math.Min(720, width - 200)).Pinned(Anchors.Top));
        Close = Add(new CloseButton().Pinned(Anchors.TopLeft, 36, -36).Set(button => button.Active = closable));
    }

    public Header Header { get; }

    public CloseButton Close { get; }

    public Hue Hue
    {
        set => (Background, Header.Hue) = (value.Art("panel"), value);
    }
}
