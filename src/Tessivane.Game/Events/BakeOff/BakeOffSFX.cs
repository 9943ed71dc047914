namespace Tessivane;

public enum BakeOffSFX
{
    rollTheMatchMaker,
    winThePrize,
}
