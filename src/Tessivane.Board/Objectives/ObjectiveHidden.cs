/*
 * Counts each found hidden object whose block is the target; hits on the layers above it do not
 * count.
 */
namespace Tessivane.Models;

/// <summary>Uncover hidden objects of one kind.</summary>
public sealed class ObjectiveHidden : Objective
{
    public required BlockHidden TargetBlock { get; init; }

    public override bool HasCollectible(Entity? entity) => entity == TargetBlock;

    internal override bool Counts(Outcome outcome) => outcome is Outcome.HiddenObjectFound found && found.Hidden.Block == TargetBlock;
}
