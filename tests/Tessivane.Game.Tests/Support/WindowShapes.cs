namespace Tessivane.Game.Tests.Support;

/// <summary>The windows a layout is tried in: wide, nearly square, square, tall, and the smallest the game allows.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new() { { 1280, 720 }, { 1024, 768 }, { 900, 900 }, { 700, 1000 }, { 640, 700 } };
}
