namespace Tessivane.Game.Home.Landscape;

/// <summary>The layers that content can name.</summary>
public enum HomeLayer
{
    Ground,
    Wall,
    Standing,
}
