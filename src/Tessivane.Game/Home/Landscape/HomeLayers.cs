namespace Tessivane.Game.Home.Landscape;

/// <summary>
/// The home world's drawing layers, back to front. Within a layer and an order, what stands higher on screen is further
/// back.
/// </summary>
public static class HomeLayers
{
    public const int Ground = (int)HomeLayer.Ground;
    public const int Wall = (int)HomeLayer.Wall;
    public const int Standing = (int)HomeLayer.Standing;
    public const int Effects = Standing + 1;

    /// <summary>Balloons, markers and the repair timer. A tap on this layer wins over anything beneath it.</summary>
    public const int Signs = Standing + 2;

    /// <summary>Home art and puppets are drawn at 50 art units to a world unit.</summary>
    public const float ArtScale = 2;
}
