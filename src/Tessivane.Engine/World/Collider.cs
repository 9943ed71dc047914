using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.World;

/// <summary>The outline by which a world node is touched, in the node's own space.</summary>
public sealed class Collider(params Vector2[] outline) : Component
{
    private static readonly HostLocal<List<Collider>> Live = new(() => []);

    public static Collider Box(Vector2 size, Vector2 center = default) =>
        new([.. new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(corner => center + corner * size / 2)]);

    /// <summary>Every enabled collider that holds a world point, in the order in which they were enabled.</summary>
    public static List<Collider> AllAt(Vector2 worldPoint) =>
        Live.Value.FindAll(collider => collider.Contains(Vector2.Transform(worldPoint, collider.Node.WorldMatrix.Inverted())));

    public bool Contains(Vector2 localPoint)
    {
        var inside = false;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i] - localPoint, outline[(i + 1) % outline.Length] - localPoint);
            if (a.Y > 0 != b.Y > 0 && a.X + (b.X - a.X) * a.Y / (a.Y - b.Y) > 0)
                inside = !inside;
        }

        return inside;
    }

    protected override void OnEnable() => Live.Value.Add(this);

    protected override void OnDisable() => Live.Value.Remove(this);
}
