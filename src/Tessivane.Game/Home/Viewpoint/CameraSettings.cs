using Tessivane.Engine.Content;
using Tessivane.Engine.Maths;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Where the home camera may go. A zoom is half the height of the view, in world units.</summary>
/// <param name="Roaming">The rectangle for the camera's centre at the widest zoom.</param>
public sealed record CameraSettings(
    Vector2 DefaultPosition, float DefaultZoom, float MinZoom, float MaxZoom, Rect Roaming, CameraBorders Borders)
{
    public const string Address = "home/camera";

    public static CameraSettings Load() => Stores.Content.Load<CameraSettings>(Address);
}
