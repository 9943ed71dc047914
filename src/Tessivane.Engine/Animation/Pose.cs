/*
 * Holds a node's animated values apart from the node, so that Animator can work out the whole pose
 * before writing it. For each target it starts from the rest pose, calls Add for the playing
 * tracks, blends with Mix while a new clip takes over, and ends with ApplyTo.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Animation;

/// <summary>The animated values of one node.</summary>
internal record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, float Alpha, float Grey, string? Art)
{
    public static Pose Of(Node node) => new(node.Position, node.Rotation, node.Scale, node.Alpha, node.Grey, (node as IHasArt)?.Art);

    /// <summary>
    /// Rotation blends as a plain number, so halfway from 350 to 10 is 180. Art cannot be blended
    /// and switches at once.
    /// </summary>
    public static Pose Mix(in Pose from, in Pose to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t),
        float.Lerp(from.Grey, to.Grey, t),
        to.Art);

    /// <summary>
    /// Changes the pose in place, so call it on a field or variable, not on a copy. Rotations of 10
    /// and 5 add 15 and scales of 2 and 0.5 cancel out, but for alpha, grey and art the last track
    /// added wins.
    /// </summary>
    public void Add(Track track, float time)
    {
        var value = track.Curve?.At(time) ?? 0;
        this = track.Property switch
        {
            Property.X => this with { Position = Position + new Vector2(value, 0) },
            Property.Y => this with { Position = Position + new Vector2(0, value) },
            Property.Rotation => this with { Rotation = Rotation + value },
            Property.Scale => this with { Scale = Scale * value },
            Property.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
            Property.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
            Property.Alpha => this with { Alpha = value },
            Property.Grey => this with { Grey = value },
            _ => this with { Art = track.PictureAt(time) },
        };
    }

    public readonly void ApplyTo(Node node)
    {
        (node.Position, node.Rotation, node.Scale, node.Alpha, node.Grey) = (Position, Rotation, Scale, Alpha, Grey);
        if (node is IHasArt picture)
            picture.Art = Art;
    }
}
