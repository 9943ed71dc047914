namespace Tessivane.Game.Home.Idle;

/// <summary>A way from one idle point to another.</summary>
public sealed record IdleNav(bool IsRight, List<AnalyzedIdlePath> Paths, int DestinationPointID);
