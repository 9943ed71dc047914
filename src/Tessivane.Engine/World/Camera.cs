namespace Tessivane.Engine;

/// <summary>An orthographic view of the world, centred on this node. The camera enabled last is the one that is used.</summary>
public sealed class Camera(float size = Camera.DefaultSize) : Node
{
    private const float DefaultSize = 5.4f;

    private static readonly HostLocal<List<Camera>> Enabled = new(() => []);

    public static Camera? Main => Enabled.Value is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = size;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(WorldPosition, new Vector2(Screen.Aspect, 1) * Size * 2);

    internal static Matrix3x2 MainWorldToScreenMatrix =>
        Main is { } main ? Projection(main.WorldPosition, main.Size) : Projection(default, DefaultSize);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, Projection(WorldPosition, Size));

    public Vector2 ScreenToWorld(Vector2 point) => Vector2.Transform(point, Projection(WorldPosition, Size).Inverted());

    protected override void OnEnable() => Enabled.Value.Add(this);

    protected override void OnDisable() => Enabled.Value.Remove(this);

    private static Matrix3x2 Projection(Vector2 center, float size) =>
        Matrix3x2.CreateTranslation(-center)
        * Matrix3x2.CreateScale(Screen.Size.Y / (2 * size))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);
}
