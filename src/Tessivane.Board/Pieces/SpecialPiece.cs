namespace Tessivane.Models;

/// <summary>The kinds of special. Where two compete for the same cells, the higher wins.</summary>
public enum SpecialPiece
{
    None = -1,
    Firecracker,
    Horizontal,
    Vertical,
    Bomb,
    Rainbow,
}
