namespace Tessivane.Engine.Ui;

public enum FillFrom
{
    Right,
    Left,
    Bottom,
    Top,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Around,
}
