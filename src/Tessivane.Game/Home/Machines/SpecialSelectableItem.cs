namespace Tessivane.Game.Home.Machines;

/// <summary>Told of every design that is tried on an item.</summary>
public abstract class SpecialSelectableItem
{
    /// <param name="key">The item's id.</param>
    public abstract void CallOnSpriteChange(int key, int index);
}
