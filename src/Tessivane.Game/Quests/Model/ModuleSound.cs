namespace Tessivane;

public sealed record ModuleSound
{
    /// <summary>A sound key.</summary>
    public string AudioClipName { get; init; } = "";
}
