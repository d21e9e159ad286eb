namespace Orvantis.Engine.Graphics;

/// <summary>What drawing needs to know of a transform to window pixels.</summary>
public static class MatrixExtensions
{
    /// <summary>Whether it keeps edges along the pixel grid.</summary>
    public static bool IsUpright(this Matrix3x2 matrix) => MathF.Abs(matrix.M12) + MathF.Abs(matrix.M21) < 1e-4f;

    /// <summary>The pixels that one unit spans along each of its own axes.</summary>
    public static Vector2 PixelScale(this Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
}
