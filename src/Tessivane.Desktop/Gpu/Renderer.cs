using System.Buffers;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tessivane.Engine;
using Factor = Microsoft.Xna.Framework.Graphics.Blend;

namespace Tessivane.Desktop;

/// <summary>Draws the engine's draw lists with MonoGame.</summary>
public sealed class Renderer(GraphicsDevice device) : IGraphicsDevice
{
    private const int QuadsPerCall = 8192;

    private static readonly VertexDeclaration VertexLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private static readonly short[] QuadIndices =
        [.. Enumerable.Range(0, QuadsPerCall).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (short)(quad * 4 + corner)))];

    private readonly SpriteEffect _effect = new(device);
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>In the order of <see cref="Engine.Blend"/>.</summary>
    private readonly BlendState[] _blends =
    [
        BlendState.AlphaBlend,
        Blending(color: (Factor.Zero, Factor.One), alpha: (Factor.One, Factor.Zero)),
        Blending(color: (Factor.Zero, Factor.One), alpha: (Factor.Zero, Factor.InverseSourceAlpha)),
        Blending(color: (Factor.DestinationAlpha, Factor.InverseDestinationAlpha), alpha: (Factor.One, Factor.Zero)),
    ];

    public ITexture CreateTexture(int width, int height) => new GpuTexture(new Texture2D(device, width, height));

    public void Draw(DrawList list)
    {
        device.RasterizerState = RasterizerState.CullNone;
        device.Clear(new Microsoft.Xna.Framework.Color(list.Background.R, list.Background.G, list.Background.B));
        device.RasterizerState = _clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
        foreach (var batch in list.Batches)
        {
            device.Textures[0] = ((GpuTexture)batch.Texture).Texture;
            device.BlendState = _blends[(int)batch.Blend];
            device.ScissorRectangle = Scissor(batch.Clip);
            for (var drawn = 0; drawn < batch.QuadCount; drawn += QuadsPerCall)
            {
                var quads = Math.Min(QuadsPerCall, batch.QuadCount - drawn);
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, list.Vertices, (batch.FirstQuad + drawn) * 4, quads * 4,
                    QuadIndices, 0, quads * 2, VertexLayout);
            }
        }
    }

    /// <summary>Draws a frame off screen and returns it as a PNG file.</summary>
    public byte[] Capture(DrawList list, System.Numerics.Vector2 size)
    {
        using var target = new RenderTarget2D(device, (int)size.X, (int)size.Y);
        device.SetRenderTarget(target);
        Draw(list);
        device.SetRenderTarget(null);
        using var png = new MemoryStream();
        target.SaveAsPng(png, target.Width, target.Height);
        return png.ToArray();
    }

    private Rectangle Scissor(Rect clip)
    {
        var (left, top) = ((int)MathF.Round(clip.X), (int)MathF.Round(clip.Top));
        return new Rectangle(left, device.Viewport.Height - top, (int)MathF.Round(clip.Right) - left, top - (int)MathF.Round(clip.Y));
    }

    private static BlendState Blending((Factor Source, Factor Target) color, (Factor Source, Factor Target) alpha) => new()
    {
        ColorSourceBlend = color.Source,
        ColorDestinationBlend = color.Target,
        AlphaSourceBlend = alpha.Source,
        AlphaDestinationBlend = alpha.Target,
    };

    private sealed record GpuTexture(Texture2D Texture) : ITexture
    {
        /// <summary>MonoGame takes only arrays, so the pixels go up a strip at a time through one small buffer.</summary>
        private const int StripBytes = 1 << 20;

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            var rowBytes = width * 4;
            var rows = Math.Clamp(StripBytes / rowBytes, 1, height);
            var strip = ArrayPool<byte>.Shared.Rent(rows * rowBytes);
            for (var top = 0; top < height; top += rows)
            {
                var count = Math.Min(rows, height - top);
                pixels.Slice(top * rowBytes, count * rowBytes).CopyTo(strip);
                Texture.SetData(0, new Rectangle(x, y + top, width, count), strip, 0, count * rowBytes);
            }

            ArrayPool<byte>.Shared.Return(strip);
        }

        public void Dispose() => Texture.Dispose();
    }
}
