namespace Tessivane.Engine.Hosting;

/// <summary>
/// The window, in pixels from its bottom left corner, and the canvas laid over it: at least 1920×1080 units, more on the side
/// where the window's shape leaves room, with its origin in the middle.
/// </summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static Vector2 Size => Host.Current.ScreenSize;

    public static float Aspect => Size.X / Size.Y;

    public static float PixelsPerCanvasUnit => Math.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    public static Vector2 CanvasSize => Size / PixelsPerCanvasUnit;

    internal static Matrix3x2 CanvasToScreenMatrix => Matrix3x2.CreateScale(PixelsPerCanvasUnit) * Matrix3x2.CreateTranslation(Size / 2);

    public static Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Size / 2) / PixelsPerCanvasUnit;
}
