using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.World;

/// <summary>An orthographic view of the world, centred on this node. The camera enabled last is the one that is used.</summary>
public sealed class Camera(float size = Camera.DefaultSize) : Node
{
    private const float DefaultSize = 5.4f;

    private static readonly HostLocal<List<Camera>> Enabled = new(() => []);

    public static Camera? Main => Enabled.Value is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = size;

    /// <summary>
    /// The narrowest shape of view that it keeps, as width over height, if any: a narrower window then shows more above and
    /// below, rather than less at the sides.
    /// </summary>
    public float? KeptAspect { get; set; }

    /// <summary>Half the height of the view as the window shows it: <see cref="Size"/>, or more in a window narrower than <see cref="KeptAspect"/>.</summary>
    public float ViewSize => KeptAspect is { } kept && Screen.Aspect < kept ? Size * kept / Screen.Aspect : Size;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(WorldPosition, new Vector2(Screen.Aspect, 1) * ViewSize * 2);

    internal static Matrix3x2 MainWorldToScreenMatrix =>
        Main is { } main ? Projection(main.WorldPosition, main.ViewSize) : Projection(default, DefaultSize);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, Projection(WorldPosition, ViewSize));

    public Vector2 ScreenToWorld(Vector2 point) => Vector2.Transform(point, Projection(WorldPosition, ViewSize).Inverted());

    protected override void OnEnable() => Enabled.Value.Add(this);

    protected override void OnDisable() => Enabled.Value.Remove(this);

    private static Matrix3x2 Projection(Vector2 center, float size) =>
        Matrix3x2.CreateTranslation(-center)
        * Matrix3x2.CreateScale(Screen.Size.Y / (2 * size))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);
}
