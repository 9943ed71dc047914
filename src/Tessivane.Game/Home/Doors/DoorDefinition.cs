namespace Tessivane;

/// <param name="Rig">A rig whose clip opens the door and shuts it again.</param>
/// <param name="At">The middle of its threshold.</param>
public sealed record DoorDefinition(int Id, string Rig, Vector2 At, string AnimationClipName = "open")
{
    public Node Build() => new Skeleton(Rig) { Layer = HomeLayers.Standing, Z = At.Y }.At(At).Scaled(HomeLayers.ArtScale)
        .With(new IDGenerator(Id), new SkeletonHandler { DefaultAnimationName = AnimationClipName }, new Door());
}
