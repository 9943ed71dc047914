using Tessivane.Engine.Audio.Synthesis.Recipes;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>What a player asks of an instrument.</summary>
/// <param name="Name">The note or drum stroke.</param>
/// <param name="Transposition">The factor on the written frequency.</param>
/// <param name="Held">The written length in seconds.</param>
/// <param name="Ring">The longest that an undamped note may sound.</param>
/// <param name="Take">Tells apart slightly different soundings of one note.</param>
internal readonly record struct Touch(string Name, double Transposition, double Held, double Ring, int Take)
{
    public double Hertz => Transposition * (Pitch.Hertz(Name) ?? throw new FormatException($"'{Name}' needs a drum"));
}
