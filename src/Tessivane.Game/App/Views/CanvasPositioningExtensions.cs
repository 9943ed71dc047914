/*
 * Chains three conversions, each handing its result to the next: a camera turns world into screen,
 * division by the screen's size gives viewport, and a shift and scale give canvas units.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Game.App.Views;

/// <summary>Positions on a canvas, measured from its middle.</summary>
public static class CanvasPositioningExtensions
{
    public static Vector2 ViewportToCanvasPosition(this Canvas canvas, Vector2 viewportPosition) =>
        (viewportPosition - Anchors.Center) * canvas.Size;

    public static Vector2 ScreenToCanvasPosition(this Canvas canvas, Vector2 screenPosition) =>
        canvas.ViewportToCanvasPosition(screenPosition / Screen.Size);

    /// <summary>
    /// With neither a given nor a main camera, the result is that of the screen's middle.
    /// </summary>
    public static Vector2 WorldToCanvasPosition(this Canvas canvas, Vector2 worldPosition, Camera? camera = null) =>
        canvas.ScreenToCanvasPosition((camera ?? Camera.Main)?.WorldToScreen(worldPosition) ?? Screen.Size / 2);
}
