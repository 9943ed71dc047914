namespace Tessivane.Desktop.Window;

/// <summary>For a tool that starts the game in a process of its own, and would otherwise learn only by a timeout that it cannot.</summary>
public static class Display
{
    /// <summary>Throws the reason in a line when no window can be opened here.</summary>
    public static void Require()
    {
        Sdl.RequireDisplay();
        Sdl.QuitVideo();
    }
}
