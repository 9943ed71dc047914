namespace Tessivane.Models;

/// <summary>Destroy, or hit, pieces or blocks of some kinds.</summary>
public sealed class ObjectiveCollectible : Objective
{
    public Entity? Collectible { get; init; }

    /// <summary>Further kinds that count. Pieces and blocks may be mixed, and each counts in its own way.</summary>
    public IReadOnlyList<Entity> Collectibles { get; init; } = [];

    /// <summary>Every hit on a block counts, not only the last.</summary>
    public bool CollectOnHit { get; init; }

    public bool AcceptsMultipleCollectibles => Collectibles.Count > 0;

    public override bool HasCollectible(Entity? entity) => entity is not null && (entity == Collectible || Collectibles.Contains(entity));

    /// <summary>The piece that the outcome destroyed, or the block that it hit.</summary>
    internal static Entity? EntityOf(Outcome outcome) => outcome switch
    {
        Outcome.LayerHit hit => hit.Block,
        Outcome.PieceDestroyed destroyed => destroyed.Piece,
        Outcome.PieceStruck struck => struck.Piece,
        _ => null,
    };

    internal override bool Counts(Outcome outcome) =>
        HasCollectible(EntityOf(outcome)) && (outcome is not Outcome.LayerHit hit || CollectOnHit || hit.Destroyed);
}
