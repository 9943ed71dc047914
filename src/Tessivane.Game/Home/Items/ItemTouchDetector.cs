using Tessivane.Engine.Core;
using Tessivane.Game.Home.Touch;

namespace Tessivane.Game.Home.Items;

/// <summary>Passes touches on an item's look to the item.</summary>
public sealed class ItemTouchDetector(ItemHold hold) : Component, IClickable
{
    public void FingerDown() => hold.FingerDown();

    public void FingerUp() => hold.FingerUp();
}
