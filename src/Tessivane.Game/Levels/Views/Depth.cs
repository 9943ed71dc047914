namespace Tessivane.Views;

/// <summary>The drawing order on the board, bottom to top. The layers of a cell count up from their band.</summary>
internal static class Depth
{
    public const int Tile = 0;
    public const int FloorFitting = 5;
    public const int HiddenObject = 10;
    public const int UnderLayer = 20;
    public const int Selection = 35;
    public const int Piece = 40;
    public const int MovingPiece = 45;
    public const int Link = 50;
    public const int OverLayer = 55;
    public const int Frame = 70;
    public const int Fitting = 75;
    public const int Effects = 100;
}
