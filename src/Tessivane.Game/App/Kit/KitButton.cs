using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;

namespace Tessivane.Game.App.Kit;

/// <summary>The base of the game's buttons.</summary>
public class KitButton : Button
{
    public KitButton() => Add(new UIButtonAudioPlayer());
}
