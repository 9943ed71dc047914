using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>Something that makes a mono sound. Sources are records: equal ones are rendered once and reused.</summary>
internal interface ISource
{
    double Seconds { get; }

    /// <summary><see cref="Seconds"/> of samples that peak at 1 or less and end in silence, for the caller to dispose.</summary>
    NativeSamples Render();
}
