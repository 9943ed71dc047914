namespace Tessivane.Game.Home.Idle;

/// <summary>Where a character goes when everywhere else is taken. Only those who have such points stroll at all.</summary>
public sealed record PrivatePoint(int CharacterID, int PointID);
