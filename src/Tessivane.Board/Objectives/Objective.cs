namespace Tessivane.Models;

/// <summary>A kind of goal. The level says how many are wanted.</summary>
public abstract class Objective : BoardAsset
{
    /// <summary>Whether a thing of this kind flies to this goal's counter.</summary>
    public virtual bool HasCollectible(Entity? entity) => false;

    internal virtual bool Counts(Outcome outcome) => false;
}
