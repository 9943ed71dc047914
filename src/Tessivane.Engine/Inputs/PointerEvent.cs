namespace Tessivane.Engine.Inputs;

/// <summary>The finger, in pixels from the window's bottom left corner.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
