using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Core;

public partial class Node
{
    /// <summary>Art, text and widgets are measured in art units; this many make one world unit.</summary>
    public const float ArtUnitsPerWorldUnit = 100;

    /// <summary>In the parent's space, y up. For a widget, the offset from where its anchors or its row put it.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>Depth, added to the parent's. It only sorts: within one layer and order, a larger z is further back.</summary>
    public float Z { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float UniformScale
    {
        get => Scale.Y;
        set => Scale = new Vector2(value);
    }

    /// <summary>World units; under a <see cref="Canvas"/>, canvas units from the middle of the screen.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position += ToParentSpace(value) - LocalMatrix.Translation;
    }

    public float WorldZ
    {
        get => Z + (Parent?.WorldZ ?? 0);
        set => Z = value - (Parent?.WorldZ ?? 0);
    }

    public Vector3 WorldPosition3
    {
        get => new(WorldPosition, WorldZ);
        set => (WorldPosition, WorldZ) = (value.AsVector2(), value.Z);
    }

    /// <summary>Pixels from the window's bottom left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(WorldPosition, SpaceToScreen);
        set => WorldPosition = Vector2.Transform(value, SpaceToScreen.Inverted());
    }

    public bool IsOnCanvas => this is Canvas || Parent is { IsOnCanvas: true };

    public Matrix3x2 WorldMatrix => this is Canvas || Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Where this node is in the space of <paramref name="other"/>'s <see cref="WorldPosition"/>, world or canvas.</summary>
    public Vector2 WorldPositionFor(Node other) => Vector2.Transform(ScreenPosition, other.SpaceToScreen.Inverted());

    public Vector2 ScreenToLocal(Vector2 screenPoint) => Vector2.Transform(screenPoint, (WorldMatrix * SpaceToScreen).Inverted());

    public Vector2 LocalToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix * SpaceToScreen);

    internal virtual Matrix3x2 LocalMatrix => Compose(Position, Scale);

    /// <summary>Whether this node's children are placed in art units.</summary>
    internal virtual bool HoldsArtUnits => Parent is { HoldsArtUnits: true };

    /// <summary>The length of one art unit in the parent's space.</summary>
    internal float ArtUnit => Parent is { HoldsArtUnits: true } ? 1 : 1 / ArtUnitsPerWorldUnit;

    private Matrix3x2 SpaceToScreen => IsOnCanvas ? Screen.CanvasToScreenMatrix : Camera.MainWorldToScreenMatrix;

    private protected Matrix3x2 Compose(Vector2 position, Vector2 scale)
    {
        var (sin, cos) = Rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    private Vector2 ToParentSpace(Vector2 point) => Parent is null ? point : Vector2.Transform(point, Parent.WorldMatrix.Inverted());

    private (Vector2 Screen, float Z) CapturePlace() => (ScreenPosition, WorldZ);

    private void RestorePlace((Vector2 Screen, float Z) place) => (ScreenPosition, WorldZ) = place;
}
