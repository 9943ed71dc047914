using System.Runtime.InteropServices;

namespace Tessivane.Engine.Drawing;

/// <param name="Position">Pixels from the top left corner.</param>
/// <param name="Color">Premultiplied RGBA, red in the lowest byte.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);
