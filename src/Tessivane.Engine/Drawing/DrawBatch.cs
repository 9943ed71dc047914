using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Drawing;

/// <summary>A run of quads that share their state.</summary>
/// <param name="Clip">Pixels from the bottom left corner.</param>
/// <param name="Area">The box around its quads, in pixels from the bottom left corner.</param>
public readonly record struct DrawBatch(ITexture Texture, Blend Blend, Rect Clip, int FirstQuad, int QuadCount, Rect Area);
