namespace Tessivane.Engine.Inputs;

/// <summary>The keys that mean something to the game.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Paste,
    H,
}
