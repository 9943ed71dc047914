using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>
/// A page that takes the whole window: a backdrop, a header and a close button. Children go to the room below the header.
/// </summary>
public class FullPage : Widget
{
    public FullPage(string title, string backdrop = "scenes/tiles", Hue hue = Hue.Teal)
    {
        this.Filling().Blocking();
        Add(new Picture(backdrop, Fit.Cover) { FreezesBelow = true, Opaque = true }.Filling());
        var body = Add(new Widget().Filling(new Insets(190, 48, 32, 48)));
        Header = Add(new Header(title, hue).Anchored(Anchors.Top, 0, -4));
        Close = Add(new CloseButton().Anchored(Anchors.TopLeft, 36, -32));
        Body = body;
    }

    public Header Header { get; }

    public CloseButton Close { get; }

    public Widget Body { get; }

    protected override Node ChildHolder => Body ?? this;
}
