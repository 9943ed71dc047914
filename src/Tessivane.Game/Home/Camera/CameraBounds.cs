/*
 * Sizes rectangles as shares of the camera's view and tests points against them, working each out
 * afresh per call so that it follows the camera.
 */
namespace Tessivane;

/// <summary>Rectangles around the middle of the view, as percentages of it.</summary>
public sealed class CameraBounds(Camera camera, params CameraBounds.Bound[] boundsList)
{
    public sealed record Bound(float PercentageWidth, float PercentageHeight);

    public int GetBoundsCount() => boundsList.Length;

    public float CamWidth() => camera.View.Width;

    public float CamHeight() => camera.View.Height;

    public List<Vector2> GetCornersOfBound(int index)
    {
        // Corners come out as top left, top right, bottom left, bottom right.
        var area = AreaOf(index);
        return [new(area.X, area.Top), area.Max, area.Min, new(area.Right, area.Y)];
    }

    public bool IsItemInBound(Vector2 pos, int boundIndex) =>
        AreaOf(boundIndex) is var area && area.Contains(pos) && pos.X < area.Right && pos.Y < area.Top;

    /// <summary>
    /// A width of 50 on a view 20 wide gives 10.
    /// </summary>
    private Rect AreaOf(int index) =>
        Rect.Around(camera.WorldPosition,
            camera.View.Size * new Vector2(boundsList[index].PercentageWidth, boundsList[index].PercentageHeight) / 100);
}
