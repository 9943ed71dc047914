namespace Tessivane;

/// <summary>The base of the game's buttons.</summary>
public class KitButton : Button
{
    public KitButton() => Add(new UIButtonAudioPlayer());
}
