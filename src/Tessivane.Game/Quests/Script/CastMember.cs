namespace Tessivane.Game.Quests.Script;

/// <param name="Key">The name in scripts, and of the portraits and rigs.</param>
/// <param name="Title">The name that the player reads.</param>
/// <param name="IsInHouse">False for one who only speaks.</param>
public sealed record CastMember(int Id, string Key, string Title, bool IsInHouse = false);
