using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;

namespace Tessivane.Game.Home.Landscape;

/// <summary>Where a picture is drawn in the home world.</summary>
public record Place
{
    public HomeLayer Layer { get; init; } = HomeLayer.Standing;

    /// <summary>Lower is drawn first. Things that characters walk around keep 0.</summary>
    public int Order { get; init; }

    /// <summary>The point on which it stands, or several when the picture repeats.</summary>
    public required Vector2[] At { get; init; }

    /// <summary>From that point to the picture's centre.</summary>
    public Vector2 Offset { get; init; }

    public T Put<T>(T node, Vector2? at = null) where T : Node
    {
        node.Position = at ?? At[0];
        (node.Layer, node.Order, node.Z) = ((int)Layer, Order, node.Y);
        return node;
    }

    public Sprite Draw(string art) => new Sprite(art).At(Offset).Scaled(HomeLayers.ArtScale);

    /// <summary>A collider from an outline in world units, for a node that was put here.</summary>
    public Collider Outline(Vector2[] outline) => new([.. outline.Select(corner => corner - At[0])]);
}
