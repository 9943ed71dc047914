namespace Tessivane.Engine.Maths;

public readonly record struct Insets(float Top, float Right, float Bottom, float Left)
{
    public Insets(float vertical, float horizontal) : this(vertical, horizontal, vertical, horizontal) { }

    /// <summary>The width and height that the insets take up.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
