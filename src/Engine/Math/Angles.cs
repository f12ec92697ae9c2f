/*
 * Supplies degree-radian factors and folds angles into a single turn.
 */
namespace Yume.Engine.Math;

public static class Angles
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>An angle in degrees brought into 0 (inclusive) .. 360 (exclusive).</summary>
    public static float Wrap360(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            // The remainder keeps its sign, so -90 becomes 270 here.
            wrapped += 360f;
        }
        // Adding 360 to a tiny negative such as -1e-6 rounds to exactly 360.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
