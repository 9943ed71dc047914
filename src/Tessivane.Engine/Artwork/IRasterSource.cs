using SkiaSharp;

namespace Tessivane.Engine.Artwork;

/// <summary>Something that is painted once into a texture and drawn from there.</summary>
internal interface IRasterSource
{
    /// <summary>In art units.</summary>
    Vector2 Size { get; }

    /// <summary>Text comes and goes quickly, so it is kept on texture pages of its own.</summary>
    bool IsShortLived { get; }

    /// <summary>Paints over (0, 0) to <see cref="Size"/>, y down. Runs on any thread.</summary>
    void Paint(SKCanvas canvas);
}
