namespace Tessivane.Engine.Ui;

/// <summary>Start is the right of a row and the top of a column, as Persian reads.</summary>
public enum Align
{
    Center,
    Start,
    End,

    /// <summary>Across: fill the row's height or the column's width. Along: spread the children to both ends.</summary>
    Stretch,
}
