/*
 * Numbers the kinds of win reward implicitly, from Coin at 0 to MegaRainbow at 3.
 */
namespace Tessivane;

public enum WinPopupRewardType
{
    Coin,
    RedTile,
    Bomb,
    MegaRainbow,
}
