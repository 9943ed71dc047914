namespace Tessivane.Game.Home.Viewpoint;

/// <summary>The scale that keeps something in the world the same size on screen at any zoom.</summary>
public sealed record ZoomBasedScaleAdjuster(Vector2 IdealScaleForASpecificCamSize, float TheSpecificCamSize)
{
    public Vector2 CalculateNewScale() => CalculateNewScale(HomeWorld.Managers.Camera.Size);

    public Vector2 CalculateNewScale(float camSize) => IdealScaleForASpecificCamSize * camSize / TheSpecificCamSize;
}
