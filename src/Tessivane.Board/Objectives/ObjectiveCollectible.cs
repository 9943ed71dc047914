namespace Tessivane.Models;

/// <summary>Destroy, or hit, pieces or blocks of some kinds.</summary>
public sealed class ObjectiveCollectible : Objective
{
    public Entity? Collectible { get; init; }

    /// <summary>Further kinds that count. A goal with any block among its kinds counts blocks only.</summary>
    public IReadOnlyList<Entity> Collectibles { get; init; } = [];

    /// <summary>Every hit on a block counts, not only the last.</summary>
    public bool CollectOnHit { get; init; }

    public bool AcceptsMultipleCollectibles => Collectibles.Count > 0;

    public override bool HasCollectible(Entity? entity) => entity is not null && (entity == Collectible || Collectibles.Contains(entity));

    internal override bool Counts(Outcome outcome) => outcome switch
    {
        Outcome.LayerHit hit => (CollectOnHit || hit.Destroyed) && HasCollectible(hit.Block),
        Outcome.PieceDestroyed destroyed => HasCollectible(destroyed.Piece) && !HasBlocks(),
        Outcome.PieceStruck struck => HasCollectible(struck.Piece) && !HasBlocks(),
        _ => false,
    };

    private bool HasBlocks() => Collectible is Block || Collectibles.Any(entity => entity is Block);
}
