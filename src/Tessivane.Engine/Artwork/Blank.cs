/*
 * Clears the canvas to one colour, so the result is alike at any scale and one stateless instance
 * suffices.
 */
using SkiaSharp;

namespace Tessivane.Engine.Artwork;

/// <summary>Plain white, for drawing flat colour.</summary>
internal sealed class Blank : IRasterSource
{
    public static readonly Blank Instance = new();

    public Vector2 Size => new(4);

    public bool IsShortLived => false;

    public void Paint(SKCanvas canvas) => canvas.Clear(SKColors.White);
}
