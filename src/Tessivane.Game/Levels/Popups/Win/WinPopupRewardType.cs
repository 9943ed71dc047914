/*
 * Names the kinds of prize that a row of winnings can pay, which pick its card's picture and
 * sound.
 */
namespace Tessivane.Game.Levels.Popups.Win;

public enum WinPopupRewardType
{
    Coin,
    RedTile,
    Bomb,
    MegaRainbow,
}
