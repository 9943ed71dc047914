using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Animation;

/// <summary>One property of one named node over time: a curve, or for <see cref="Property.Art"/> pictures at given times.</summary>
public sealed record Track(string Target, Property Property, Curve? Curve, (float Time, string Art)[]? Pictures = null)
{
    internal string? PictureAt(float time)
    {
        var index = 0;
        while (index + 1 < Pictures!.Length && Pictures[index + 1].Time <= time)
            index++;
        return Pictures[index].Art;
    }
}
