using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Where on the screen's edge a pointer to an off-screen point goes. Screen points are in pixels.</summary>
public sealed class PointerPositionOnCameraEdge(CameraMove rig)
{
    private const int CamWidthZonePercentage = 10;
    private const int CamHeightZonePercentage = 5;

    public enum Edges
    {
        Left,
        Right,
        Up,
        Bottom,
    }

    public int MarginV => Width * CamWidthZonePercentage / 100;

    public int MarginH => Height * CamHeightZonePercentage / 100;

    private static int Width => (int)Screen.Size.X;

    private static int Height => (int)Screen.Size.Y;

    private Camera Camera => rig.GameCamera;

    public bool IsGivenPointInCameraViewField(Vector2 point) => point.X >= 0 && point.X < Width && point.Y >= 0 && point.Y < Height;

    /// <summary>Brings the note of whether a node is on screen up to date, and answers whether that changed it.</summary>
    public bool HasCrossedView(Node node, ref bool isInView)
    {
        if (IsGivenPointInCameraViewField(node.ScreenPosition) == isInView)
            return false;
        isInView = !isInView;
        Log.Info(isInView ? "We Have Just Entered Into Camera View Field" : "We Have Just Exited Camera View Field");
        return true;
    }

    /// <returns>The first band, in the order of <see cref="Edges"/>, that holds the point, or -1.</returns>
    public int IsGivenPointOnCameraEdges(Vector2 point)
    {
        ReadOnlySpan<Rect> bands =
        [
            new(0, 0, MarginV, Height),
            new(Width - MarginV, 0, MarginV, Height),
            new(0, Height - MarginH, Width, MarginH),
            new(0, 0, Width, MarginH),
        ];
        for (var edge = 0; edge < bands.Length; edge++)
        {
            if (bands[edge].Contains(point))
                return edge;
        }

        return -1;
    }

    public Vector2 PolishGivenPositionOnTheEdge(Vector2 point, Edges edge)
    {
        var min = new Vector2(MarginV / 2, MarginH / 2);
        var max = new Vector2(Width, Height) - min;
        var inside = Vector2.Clamp(point, min, max);
        return edge switch
        {
            Edges.Left => inside with { X = min.X },
            Edges.Right => inside with { X = max.X },
            Edges.Up => inside with { Y = max.Y },
            Edges.Bottom => inside with { Y = min.Y },
            _ => point,
        };
    }

    /// <summary>
    /// Walks up to 100 units from the item towards the camera, which stands <see cref="CameraMove.Depth"/> in front of the
    /// house. So the farther the item, the less of the way is across the screen, and one far enough away gets no pointer.
    /// </summary>
    /// <returns>A world position, or null when no pointer is to be shown.</returns>
    public Vector2? DrawLineFromCameraToGivenObject(Vector2 itemPos, out Edges edge)
    {
        var toCamera = new Vector3(Camera.WorldPosition - itemPos, rig.Depth);
        var across = toCamera.Length() < 0.00001f ? Vector2.Zero : Vector3.Normalize(toCamera).AsVector2();
        for (var tenths = 0; tenths <= 1000; tenths++)
        {
            var point = Camera.WorldToScreen(itemPos + across * tenths / 10);
            if (IsGivenPointInCameraViewField(point) && IsGivenPointOnCameraEdges(point) is >= 0 and var band)
                return Camera.ScreenToWorld(PolishGivenPositionOnTheEdge(point, edge = (Edges)band));
        }

        edge = Edges.Left;
        return null;
    }
}
