using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Machines;

/// <summary>Makes the water over an item, if there is any, follow the design that is tried.</summary>
public sealed class Fountain : SpecialSelectableItem
{
    public override void CallOnSpriteChange(int key, int index)
    {
        if (!HomeWorld.Managers.ObjectsManager.Fountains.TryGetValue(key, out var fountain))
            return;
        Log.Warning($"CallOnSpriteChange - ActiveChild {index}, key: {key}, name: {fountain.Name}");
        fountain.ActiveChild(index);
    }
}
