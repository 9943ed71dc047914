using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>What flies off each thing when it is hit.</summary>
public sealed record DebrisCatalog(DebrisCatalog.Material[] Materials)
{
    public const string Address = "effects/debris";

    /// <param name="Art">The splinters' pictures.</param>
    /// <param name="Things">Asset names, each up to its first hyphen.</param>
    /// <param name="Tinted">The pictures are white, and take the thing's colour.</param>
    /// <param name="Light">The splinters drift rather than drop.</param>
    public sealed record Material(string[] Art, string[] Things, bool Tinted = false, bool Light = false);

    public Material? Of(Entity entity)
    {
        var stem = entity.Name.Split('-')[0];
        return Array.Find(Materials, material => material.Things.Contains(stem));
    }
}
