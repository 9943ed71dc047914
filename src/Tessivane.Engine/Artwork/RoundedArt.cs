/*
 * Clips the canvas to a rounded rectangle, then paints the wrapped art through it.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tessivane.Engine.Artwork;

/// <summary>A picture with its corners cut round, such as a portrait in a frame.</summary>
internal sealed class RoundedArt(Art art, float roundness) : IRasterSource
{
    /// <summary>
    /// Weak keys let an art be collected even though its rounded versions refer to it.
    /// </summary>
    private static readonly ConditionalWeakTable<Art, ConcurrentDictionary<float, RoundedArt>> Made = [];

    public Vector2 Size => art.Size;

    public bool IsShortLived => false;

    public static IRasterSource Of(Art art, float roundness) =>
        roundness <= 0 ? art : Made.GetOrCreateValue(art).GetOrAdd(roundness, static (key, plain) => new RoundedArt(plain, key), art);

    public void Paint(SKCanvas canvas)
    {
        // Roundness scales half the shorter side: 0.5 on 200 by 100 gives a radius of 25.
        using var shape = new SKRoundRect(SKRect.Create(Size.X, Size.Y), roundness * Math.Min(Size.X, Size.Y) / 2);
        canvas.ClipRoundRect(shape, antialias: true);
        art.Paint(canvas);
    }
}
