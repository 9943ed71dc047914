/*
 * Names the clip of a sound module, empty unless set.
 */
namespace Tessivane.Game.Quests.Model;

public sealed record ModuleSound
{
    /// <summary>A sound key.</summary>
    public string AudioClipName { get; init; } = "";
}
