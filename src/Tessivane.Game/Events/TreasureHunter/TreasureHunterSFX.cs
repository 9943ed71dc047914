namespace Tessivane;

public enum TreasureHunterSFX
{
    FallInWater,
    StoneBreak,
    CountDown,
    AvatarJump,
    Winning,
}
