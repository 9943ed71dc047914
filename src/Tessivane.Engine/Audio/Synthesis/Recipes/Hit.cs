using Tessivane.Engine.Audio.Synthesis.Sources;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>One sounding of a source, at a time in seconds and a place from -1 (left) to 1 (right).</summary>
internal readonly record struct Hit(ISource Source, double Start, double Gain, double Pan);
