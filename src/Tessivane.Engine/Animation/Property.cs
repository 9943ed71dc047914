namespace Tessivane.Engine.Animation;

/// <summary>What a track animates. Position and rotation are added to the rest pose, scales multiply it, and the rest replace it.</summary>
public enum Property
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Grey,
    Art,
}
