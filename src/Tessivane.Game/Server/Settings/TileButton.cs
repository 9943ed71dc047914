using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Settings;

/// <summary>A card that is pressed, with an icon over its name.</summary>
public sealed class TileButton : KitButton
{
    public TileButton(string icon, string name) =>
        this.OnCard(12).Sized(280, 244).Add(new Column(gap: 4) { new Picture(icon).Sized(136), new Label(name, Styles.Heading.Sized(38)) });
}
