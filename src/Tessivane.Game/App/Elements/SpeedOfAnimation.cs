namespace Tessivane;

public enum SpeedOfAnimation
{
    Middle,
    Slow,
    Fast,
    VeryFast,
}
