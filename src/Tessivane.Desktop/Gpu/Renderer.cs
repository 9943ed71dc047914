using System.Buffers;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Factor = Microsoft.Xna.Framework.Graphics.Blend;

namespace Tessivane.Desktop.Gpu;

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
    private readonly Vertex[] _backdropCorners = new Vertex[4];
    private RenderTarget2D? _backdrop;

    private readonly SwapWitness _witness = new(BackBuffer.IsKeptAfterSwap());
    private uint[] _rows = [];
    private Texture2D? _blank;
    private readonly BackBufferPlan _plan = new();
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>In the order of <see cref="Engine.Drawing.Blend"/>.</summary>
    private readonly BlendState[] _blends =
    [
        BlendState.AlphaBlend,
        Blending(color: (Factor.Zero, Factor.One), alpha: (Factor.One, Factor.Zero)),
        Blending(color: (Factor.Zero, Factor.One), alpha: (Factor.Zero, Factor.InverseSourceAlpha)),
        Blending(color: (Factor.DestinationAlpha, Factor.InverseDestinationAlpha), alpha: (Factor.One, Factor.Zero)),
    ];

    public ITexture CreateTexture(int width, int height) => new GpuTexture(new Texture2D(device, width, height));

    /// <summary>Draws a whole frame into the target in use.</summary>
    public void Draw(DrawList list)
    {
        UseBackdrop(list);
        DrawWhole(list);
    }

    /// <summary>
    /// Draws onto the back buffer the frame built after the one this drew last. Where a swap leaves the back buffer as it was, a frame
    /// that changes only in places is drawn only there, over the last: on software rendering that costs a fraction of what the still
    /// house, a dimming and a page cost on every pixel.
    /// </summary>
    public void DrawNext(DrawList list)
    {
        var viewport = device.Viewport;
        var resized = viewport.Bounds.Size != _plan.DrawnSize;
        // A software driver under X learns the window's size only at a swap, so the first frame at a size would go into a buffer of
        // the size before, which the window shows cut in its corner. An empty swap first shows only what the window shows already.
        if (_plan.SwapsFirst(viewport.Bounds.Size))
            device.Present();
        if (_witness.Verdict is null && !resized)
        {
            _witness.AfterSwap(ReadRows());
            if (_witness.Verdict is { } kept)
                Log.Info(kept ? "Renderer - a swap keeps the back buffer: frames are drawn where they change" : "Renderer - a swap does not keep the back buffer: frames are drawn whole");
        }
        var inPlaces = _plan.InPlaces(viewport.Bounds.Size, _witness.Verdict == true && !list.ChangesAll && list.Backdrop != Engine.Drawing.Backdrop.Take);
        if (_witness.Verdict is null)
            _witness.Follow(viewport.Height, list.ChangesAll ? [] : list.Changes);
        UseBackdrop(list);
        if (inPlaces)
            DrawChanges(list);
        else
            DrawWhole(list);
        if (_witness.Verdict is null)
            _witness.BeforeSwap(ReadRows());
    }

    /// <summary>
    /// Whether the next frame is drawn, with the window at a size. One laid out before the game has heard that the window was resized
    /// is not: the driver may already have given the back buffer the window's new size.
    /// </summary>
    public bool Fits(System.Drawing.Size window) => _plan.Fits(device.Viewport.Bounds.Size, new Point(window.Width, window.Height));

    /// <summary>Whether the frame just drawn is shown, with the window at a size now: not if it was resized as the frame was drawn.</summary>
    public bool Shows(System.Drawing.Size window) => _plan.Shows(device.Viewport.Bounds.Size, new Point(window.Width, window.Height));

    /// <summary>The next frame is drawn whole: the back buffer has been drawn into otherwise, or a frame built was not drawn.</summary>
    public void Forget()
    {
        _plan.Forget();
        _witness.Forget();
    }

    /// <summary>The whole rows of the back buffer that the witness looks at.</summary>
    private ReadOnlySpan<uint> ReadRows()
    {
        var (width, rows) = (device.PresentationParameters.BackBufferWidth, _witness.Rows);
        if (_rows.Length < width * rows.Count)
            _rows = new uint[width * rows.Count];
        for (var row = 0; row < rows.Count; row++)
            device.GetBackBufferData(new Rectangle(0, rows[row], width, 1), _rows, row * width, width);
        return _rows.AsSpan(0, width * rows.Count);
    }

    /// <summary>Whether frames that change only in places are drawn only there, over the last, as on software rendering under X.</summary>
    public bool DrawsInPlaces => _witness.Verdict == true;

    /// <summary>What the window shows, top row first, as the back buffer holds it once a swap has kept it.</summary>
    public Microsoft.Xna.Framework.Color[] ReadWindow()
    {
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        var pixels = new Microsoft.Xna.Framework.Color[width * height];
        device.GetBackBufferData(pixels);
        return pixels;
    }

    /// <summary>
    /// Draws a frame whole off screen and returns its pixels, top row first. What the window shows, the backdrop's picture and all,
    /// stays as it was, so the window's next frame may still be drawn in places.
    /// </summary>
    public Microsoft.Xna.Framework.Color[] ReadWhole(DrawList list)
    {
        var viewport = device.Viewport;
        using var target = new RenderTarget2D(device, viewport.Width, viewport.Height);
        device.SetRenderTarget(target);
        Begin(list);
        DrawBatches(list, 0, list.Batches.Count);
        device.SetRenderTarget(null);
        var pixels = new Microsoft.Xna.Framework.Color[target.Width * target.Height];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>Draws a frame off screen and returns it as a PNG file.</summary>
    public byte[] Capture(DrawList list, System.Numerics.Vector2 size)
    {
        Forget();
        using var target = new RenderTarget2D(device, (int)size.X, (int)size.Y);
        device.SetRenderTarget(target);
        Draw(list);
        device.SetRenderTarget(null);
        var pixels = new Microsoft.Xna.Framework.Color[target.Width * target.Height];
        target.GetData(pixels);
        return Png(pixels, target.Width, target.Height);
    }

    /// <summary>
    /// Pixels, top row first, as a PNG file that holds them as they are, alpha and all. The native encoder takes a fraction of the
    /// framework's own time, which on a large window was more than drawing the picture cost.
    /// </summary>
    public static byte[] Png(Microsoft.Xna.Framework.Color[] pixels, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private void UseBackdrop(DrawList list)
    {
        if (list.Backdrop == Engine.Drawing.Backdrop.Take)
            TakeBackdrop(list);
        else if (list.Backdrop == Engine.Drawing.Backdrop.None)
            DropBackdrop();
    }

    private void DrawWhole(DrawList list)
    {
        Begin(list);
        DrawBatches(list, ShowBackdrop(list, device.Viewport.Bounds), list.Batches.Count);
    }

    /// <summary>Draws again, place by place, the parts of the frame that changed, over the last frame.</summary>
    private void DrawChanges(DrawList list)
    {
        foreach (var change in list.Changes)
        {
            var place = Rectangle.Intersect(Scissor(change), device.Viewport.Bounds);
            if (place.IsEmpty)
                continue;

            Prepare();
            // A clear would fill the whole target, whatever the scissor.
            Cover(_blank ??= Blank(), new Microsoft.Xna.Framework.Color(list.Background.R, list.Background.G, list.Background.B), place);
            DrawBatches(list, ShowBackdrop(list, place), list.Batches.Count, (change, place));
        }
    }

    private void Begin(DrawList list)
    {
        device.RasterizerState = RasterizerState.CullNone;
        device.Clear(new Microsoft.Xna.Framework.Color(list.Background.R, list.Background.G, list.Background.B));
        Prepare();
    }

    private void Prepare()
    {
        device.RasterizerState = _clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Draws the batches, or only what they draw inside a place, skipping those that draw nothing there.</summary>
    /// <param name="inside">The place, from the bottom left and as a scissor.</param>
    private void DrawBatches(DrawList list, int first, int end, (Rect Area, Rectangle Scissor)? inside = null)
    {
        for (var i = first; i < end; i++)
        {
            var batch = list.Batches[i];
            var scissor = Scissor(batch.Clip);
            if (inside is var (area, place))
            {
                scissor = Rectangle.Intersect(scissor, place);
                if (!batch.Area.Overlaps(area) || scissor.IsEmpty)
                    continue;
            }

            device.Textures[0] = ((GpuTexture)batch.Texture).Texture;
            device.BlendState = _blends[(int)batch.Blend];
            device.ScissorRectangle = scissor;
            for (var drawn = 0; drawn < batch.QuadCount; drawn += QuadsPerCall)
            {
                var quads = Math.Min(QuadsPerCall, batch.QuadCount - drawn);
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, list.Vertices, (batch.FirstQuad + drawn) * 4, quads * 4,
                    QuadIndices, 0, quads * 2, VertexLayout);
            }
        }
    }

    /// <summary>Draws what lies below the frozen part of the frame into a picture of its own, and goes back to the target in use.</summary>
    private void TakeBackdrop(DrawList list)
    {
        var (targets, viewport) = (device.GetRenderTargets(), device.Viewport);
        if (_backdrop is null || _backdrop.Width != viewport.Width || _backdrop.Height != viewport.Height)
        {
            DropBackdrop();
            _backdrop = new RenderTarget2D(device, viewport.Width, viewport.Height);
        }

        device.SetRenderTarget(_backdrop);
        Begin(list);
        DrawBatches(list, 0, list.BackdropBatches);
        device.SetRenderTargets(targets);
    }

    /// <summary>A picture as large as the screen is not kept once no page needs it.</summary>
    private void DropBackdrop()
    {
        _backdrop?.Dispose();
        _backdrop = null;
    }

    /// <summary>Shows the backdrop's picture, if the frame has one, inside a place; returns the first batch that it does not show.</summary>
    private int ShowBackdrop(DrawList list, Rectangle place)
    {
        if (list.Backdrop == Engine.Drawing.Backdrop.None || _backdrop is null)
            return 0;

        Copy(_backdrop, place);
        return list.BackdropBatches;
    }

    /// <summary>
    /// A picture as large as the target is copied as it is, alpha and all, just as the back buffer would have held it. Pixel for
    /// pixel, the nearest texel is the same as a filtered one, and on software rendering much cheaper.
    /// </summary>
    private void Copy(RenderTarget2D picture, Rectangle place) => Cover(picture, Microsoft.Xna.Framework.Color.White, place);

    /// <summary>Stretches a texture over the whole target, tinted, replacing what is there inside a place.</summary>
    private void Cover(Texture2D texture, Microsoft.Xna.Framework.Color tint, Rectangle place)
    {
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        _backdropCorners[0] = new Vertex(new(0, 0), tint.PackedValue, new(0, 0));
        _backdropCorners[1] = new Vertex(new(width, 0), tint.PackedValue, new(1, 0));
        _backdropCorners[2] = new Vertex(new(width, height), tint.PackedValue, new(1, 1));
        _backdropCorners[3] = new Vertex(new(0, height), tint.PackedValue, new(0, 1));
        device.RasterizerState = _clipped;
        device.Textures[0] = texture;
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.ScissorRectangle = place;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _backdropCorners, 0, 4, QuadIndices, 0, 2, VertexLayout);
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    private Texture2D Blank()
    {
        var blank = new Texture2D(device, 1, 1);
        blank.SetData([Microsoft.Xna.Framework.Color.White]);
        return blank;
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
