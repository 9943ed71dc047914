namespace Tessivane.Game.Quests.Model;

/// <summary>An object of the home scene by its id, or the node at a path of names under it.</summary>
public sealed record TimelineTrackKey(int Parent, string? Path = null);
