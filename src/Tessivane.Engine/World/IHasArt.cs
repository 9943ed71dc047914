namespace Tessivane.Engine.World;

/// <summary>A node that shows a picture, which a clip may swap.</summary>
public interface IHasArt
{
    /// <summary>An art key; none or empty shows nothing.</summary>
    string? Art { get; set; }
}
