using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;

namespace Tessivane.Game.Home.SideHouses;

/// <summary>
/// A neighbour's house. Its smile marker shows only while the player roams near it, so that it never intrudes on the
/// story.
/// </summary>
public sealed class SideHouse : Node
{
    private const float Reach = 3;

    private readonly SmileCurrencyOnItem _marker;

    public SideHouse(int ownerID) => _marker = Add(new SmileCurrencyOnItem(ownerID));

    protected override void OnStep() =>
        _marker.Visible = HomeWorld.Director.IsIdleMode()
            && HomeWorld.Managers.Camera.View.Inset(new Insets(-Reach, -Reach)).Contains(WorldPosition);
}
