using Tessivane.Engine.World;

namespace Tessivane.Game.Home.Touch;

/// <summary>A tap target in the home world, on a node that has a <see cref="Collider"/>.</summary>
public interface IClickable
{
    void FingerDown();

    void FingerUp();
}
