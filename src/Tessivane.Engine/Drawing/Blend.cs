namespace Tessivane.Engine.Drawing;

/// <summary>How a quad is combined with the picture. The last three use the picture's alpha channel as a soft mask.</summary>
public enum Blend
{
    /// <summary>Premultiplied alpha. A vertex whose alpha is 0 adds light.</summary>
    Normal,

    /// <summary>Sets the mask to the quad's alpha.</summary>
    SetMask,

    /// <summary>Clears the mask where the quad is opaque.</summary>
    CutMask,

    /// <summary>Paints an opaque quad as far as the mask lets it, and makes the picture opaque again.</summary>
    ThroughMask,
}
