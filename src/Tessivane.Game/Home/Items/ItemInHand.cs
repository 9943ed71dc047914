namespace Tessivane;

/// <summary>Marks something that a character holds, and that a quest may animate by its id.</summary>
public sealed class ItemInHand : Component
{
    public int MyID => Node.Get<IDGenerator>()?.ID ?? 0;

    public ModuleAnimationHandler? AnimHandler => Node.Get<ModuleAnimationHandler>();
}
