namespace Tessivane.Game.Server.Config;

/// <summary>The server's "config"/"story": the last content group, story pack and level that are open.</summary>
public sealed record StoryGroupData(int Group, int Pack, int Level, DevStoryGroupData? Dev = null);
