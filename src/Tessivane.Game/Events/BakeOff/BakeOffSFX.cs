/*
 * Names the bake-off's sounds; the matchmaking strip plays rollTheMatchMaker.
 */
namespace Tessivane.Game.Events.BakeOff;

public enum BakeOffSFX
{
    rollTheMatchMaker,
    winThePrize,
}
