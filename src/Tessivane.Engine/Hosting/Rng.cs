/*
 * Reaches the current host's two generators and adds helpers to draw from them.
 */
namespace Tessivane.Engine.Hosting;

public static class Rng
{
    /// <summary>For the game's decisions.</summary>
    public static Random Game => Host.Current.Random;

    /// <summary>For looks only.</summary>
    public static Random View => Host.Current.ViewRandom;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>
    /// An empty list throws, as Next(0) gives 0 and there is no items[0].
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
