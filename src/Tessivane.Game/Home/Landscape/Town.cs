using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Game.Home.SideHouses;

namespace Tessivane.Game.Home.Landscape;

/// <summary>All that is drawn besides the rooms' items.</summary>
/// <param name="Shell">The house's own bare walls.</param>
/// <param name="Scenery">The streets, gardens and houses around it.</param>
/// <param name="CurrentHouseOwnerID">The neighbour whose smile markers are ready.</param>
public sealed record Town(Scenery[] Shell, Scenery[] Scenery, int CurrentHouseOwnerID, Town.Neighbour[] SideHouses)
{
    public const string Address = "home/town";

    /// <param name="At">The point above which the house's smile marker floats.</param>
    public sealed record Neighbour(int OwnerID, Vector2 At);

    public Node Build() => new("Town")
    {
        Scenery.Concat(Shell).SelectMany(scenery => scenery.Build()),
        SideHouses.Select(house => new SideHouse(house.OwnerID).At(house.At)),
    };
}
