/*
 * Draws the lettering on a plaque picture, scaling both from one width.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Boot;

/// <summary>The game's name on its plaque.</summary>
public sealed class Logo : Picture
{
    public Logo(float width) : base("scenes/logo-plaque")
    {
        Width = width;
        // A width of 820 gives lettering of 127.1 and an offset of 6.56.
        var lettering = Styles.Title.Sized(width * 0.155f).Colored(Color.Rgb(0xFFE27A)).Outlined(Hue.Red.Ink());
        Add(new Label("قندالور", lettering).Pinned(Anchors.Center, 0, width * 0.008f));
    }
}
