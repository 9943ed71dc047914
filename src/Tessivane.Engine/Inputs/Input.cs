using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Inputs;

/// <summary>This step's input, for code that polls. The left mouse button is one finger, and there is no hovering.</summary>
public static class Input
{
    public static bool IsDown => Queue.IsDown;

    public static bool WentDown => Queue.WentDown;

    public static bool WentUp => Queue.WentUp;

    /// <summary>Where the finger is or last was, in pixels from the bottom left corner.</summary>
    public static Vector2 Position => Queue.Position;

    public static Vector2 Delta => Queue.Delta;

    /// <summary>Notches rolled away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    /// <summary>Escape went down.</summary>
    public static bool BackPressed => WasPressed(Key.Back);

    /// <summary>Whether the interface was under the finger when it last went down, moved, lifted or rolled the wheel.</summary>
    public static bool IsOverUi => Host.Current.Pointer.IsOverUi;

    private static InputQueue Queue => Host.Current.InputQueue;

    /// <summary>The key went down while no text field had the keyboard.</summary>
    public static bool WasPressed(Key key) => Queue.Keys.Contains(key);

    /// <summary>The topmost node that a touch at this point would stop at.</summary>
    public static Node? NodeAt(Vector2 screenPoint) => Host.Current.Pointer.Picker.Pick(screenPoint);
}
