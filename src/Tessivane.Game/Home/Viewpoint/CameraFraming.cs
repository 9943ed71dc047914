using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Glides that bring an object, given by its upper and bottom points, into the middle half of the screen.</summary>
public static class CameraFraming
{
    /// <summary>Where the camera goes to show a point in the room that the design page or a dialogue leaves above it.</summary>
    public static Vector3 AbovePanel(Vector2 focus, float zoom) => new(focus.X, focus.Y - zoom * 0.25f, ModuleCameraHandler.CameraPosZ);

    public static void LerpCommand(this CameraMove mover, Vector2 upperPos, Vector2 bottomPos) => Frame(mover, upperPos, bottomPos, 1, 1);

    public static void EditModeLerpCommand(this CameraMove mover, Vector2 upperPos, Vector2 bottomPos) =>
        Frame(mover, upperPos, bottomPos, 1.15f, 0);

    /// <summary>Pixels from a world point to the middle of the screen.</summary>
    public static float GetDistanceX(this CameraMove mover, Vector2 point) => Screen.Size.X / 2 - mover.GameCamera.WorldToScreen(point).X;

    /// <inheritdoc cref="GetDistanceX"/>
    public static float GetDistanceY(this CameraMove mover, Vector2 point) => Screen.Size.Y / 2 - mover.GameCamera.WorldToScreen(point).Y;

    private static void Frame(CameraMove mover, Vector2 upper, Vector2 bottom, float rightDivisor, float sideMargin)
    {
        if (upper == mover.LastLerpedPos)
            return;
        var camera = mover.GameCamera;
        var band = new Rect(Screen.Size.X * 0.25f, 0, Screen.Size.X * 0.5f, Screen.Size.Y);
        var (min, max) = (camera.ScreenToWorld(band.Min), camera.ScreenToWorld(band.Max));
        var (target, zoom, upperX) = (camera.Position, camera.Size - CameraSettings.Load().MinZoom, camera.WorldToScreen(upper).X);
        if (upperX < band.X)
            target.X -= zoom * 0.25f + Math.Abs(min.X - bottom.X) + sideMargin;
        else if (upperX > band.Right / rightDivisor)
            target.X += zoom * 0.25f + Math.Abs(bottom.X - max.X) + sideMargin;
        if (bottom.Y < min.Y)
            target.Y -= zoom * 0.5f + min.Y - bottom.Y + 0.1f;
        else if (upper.Y > max.Y)
            target.Y += zoom * 0.5f + upper.Y - max.Y + 0.1f;
        mover.Command(upper, target, 0, 0);
    }
}
