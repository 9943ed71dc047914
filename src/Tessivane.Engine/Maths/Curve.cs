namespace Tessivane.Engine.Maths;

/// <summary>An authored curve: values at given times, eased from each to the next, and level beyond the ends.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <param name="Ease">How the curve comes into this key.</param>
    public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutSine);

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}
