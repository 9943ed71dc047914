/*
 * Keys that the treasure hunt's views pass to AudioManager to choose a sound.
 */
namespace Tessivane.Game.Events.TreasureHunter;

public enum TreasureHunterSFX
{
    FallInWater,
    StoneBreak,
    CountDown,
    AvatarJump,
    Winning,
}
