/*
 * Names the curves that Easing.At computes. From InSine on, order matters: it takes the distance
 * from InSine modulo 3, so OutQuad, at 4, is the "out" of InQuad.
 */
namespace Tessivane.Engine.Maths;

public enum Ease
{
    Linear,

    /// <summary>Holds the start value until the very end.</summary>
    Step,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
