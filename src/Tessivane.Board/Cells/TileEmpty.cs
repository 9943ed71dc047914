namespace Tessivane.Models;

/// <summary>A void cell, which is no part of the playing field.</summary>
public sealed class TileEmpty : Tile;
