using System.Drawing;
using System.Globalization;
using System.Text;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;

namespace Tessivane.Desktop.Window;

/// <summary>
/// Where the game's window opens: at the size it was left at, or at first a wide 1280×720, in either case inside the screen's usable
/// area, with room for the desktop's frame around it. Persian lines begin at the right, so a window that runs off the screen there
/// loses the start of every line.
/// </summary>
public static class WindowPlacement
{
    public static readonly Size First = new(1280, 720);

    public static readonly Size Smallest = new(640, 360);

    /// <summary>The desktop's title bar and borders, which lie outside the window's own size.</summary>
    private static readonly Size Frame = new(16, 48);

    private const int TitleBar = 40;

    private const string FileName = "window-size";

    /// <summary>Inside the usable area: a remembered size cut down to it, the first shrunk to it whole, keeping its shape.</summary>
    public static Rectangle Place(Size? remembered, Rectangle usable)
    {
        var room = new Size(Math.Max(1, usable.Width - Frame.Width), Math.Max(1, usable.Height - Frame.Height));
        var size = remembered is { } left
            ? new Size(Math.Min(left.Width, room.Width), Math.Min(left.Height, room.Height))
            : Shrunk(First, room);
        size = new Size(Math.Min(Math.Max(size.Width, Smallest.Width), room.Width), Math.Min(Math.Max(size.Height, Smallest.Height), room.Height));
        var x = usable.X + Frame.Width / 2 + (room.Width - size.Width) / 2;
        var y = usable.Y + TitleBar + (room.Height - size.Height) / 2;
        return new Rectangle(new Point(x, y), size);
    }

    /// <summary>The size that the window was left at in this data folder, if it is there and whole.</summary>
    public static Size? Remembered(string dataFolder)
    {
        try
        {
            var words = File.ReadAllText(Path.Combine(dataFolder, FileName)).Split(' ');
            return words is [var width, var height]
                && int.TryParse(width, CultureInfo.InvariantCulture, out var w) && int.TryParse(height, CultureInfo.InvariantCulture, out var h)
                && w > 0 && h > 0
                ? new Size(w, h)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Remember(string dataFolder, Size size)
    {
        try
        {
            AtomicFile.Write(Path.Combine(dataFolder, FileName), Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{size.Width} {size.Height}")), durable: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next launch opens at the first size: nothing the player made is lost.
            Log.Warning($"WindowPlacement - the window's size could not be kept ({error.Message})");
        }
    }

    private static Size Shrunk(Size size, Size room)
    {
        var scale = Math.Min(1, Math.Min(room.Width / (float)size.Width, room.Height / (float)size.Height));
        return new Size((int)(size.Width * scale), (int)(size.Height * scale));
    }
}
