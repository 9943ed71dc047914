namespace Tessivane.Engine.Ui;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum Fit
{
    /// <summary>All of it shows, in its own proportions. Sliced art is stretched.</summary>
    Contain,

    /// <summary>It fills the rectangle in its own proportions, and the rest is cut off.</summary>
    Cover,
    Stretch,

    /// <summary>It repeats at its natural size.</summary>
    Tile,
}
