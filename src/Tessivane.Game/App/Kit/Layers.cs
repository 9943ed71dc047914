namespace Tessivane.Game.App.Kit;

/// <summary>The orders of the game's canvases, bottom to top.</summary>
public static class Layers
{
    public const int Hud = 0;
    public const int Pages = 10;
    public const int Wallet = 20;
    public const int Rewards = 30;
    public const int Tutorial = 40;
    public const int Curtain = 50;
    public const int Boot = 60;
    public const int Messages = 70;
    public const int DevTools = 80;
}
