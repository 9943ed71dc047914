namespace Tessivane.Engine.Maths;

internal static class MatrixExtensions
{
    /// <summary>The inverse; for a node scaled to nothing, a matrix that maps everything to its origin.</summary>
    public static Matrix3x2 Inverted(this Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : default;

    /// <summary>How much the matrix stretches each axis.</summary>
    public static Vector2 Stretch(this Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
}
