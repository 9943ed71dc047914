namespace Tessivane.Game.App.Kit;

/// <summary>The colours that frames, headers, buttons and bars come in.</summary>
public enum Hue
{
    Teal,
    Green,
    Red,
    Gold,
    Blue,
    Purple,
    Pink,
}
