namespace Tessivane.Game.Server.Config;

/// <summary>The server's "config"/"update": the reward for installing a version, and what is new in it.</summary>
public sealed record UpdateData(int Version, RewardData Reward, string[] Description);
