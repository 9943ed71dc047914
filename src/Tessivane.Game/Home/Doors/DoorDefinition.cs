using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Game.App.Views;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Registry;

namespace Tessivane.Game.Home.Doors;

/// <param name="Rig">A rig whose clip opens the door and shuts it again.</param>
/// <param name="At">The middle of its threshold.</param>
/// <param name="DustyUntil">The id of the item with whose repair it loses its dust.</param>
public sealed record DoorDefinition(int Id, string Rig, Vector2 At, string AnimationClipName = "open", int DustyUntil = 0)
{
    public Node Build() => new Skeleton(Rig) { Layer = HomeLayers.Standing, Z = At.Y }.At(At).Scaled(HomeLayers.ArtScale)
        .With(new IDGenerator(Id), new SkeletonHandler { DefaultAnimationName = AnimationClipName }, new Door())
        .With(new Dust(DustyUntil, grey: 0.6f));
}
