namespace Tessivane.Models;

/// <summary>A playable cell.</summary>
public sealed class TileNormal : Tile;
