namespace Tessivane.Game.Server.Config;

/// <summary>The story gate in developer mode.</summary>
public sealed record DevStoryGroupData(int Group, int Pack, int Level);
