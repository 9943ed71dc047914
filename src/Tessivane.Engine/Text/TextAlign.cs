namespace Tessivane.Engine;

public enum TextAlign
{
    Center,
    Right,
    Left,
}
