using System.Numerics;

namespace Yume.Engine.Math;

/// <summary>Vector helpers whose edge cases the game relies on.</summary>
public static class VectorMath
{
    /// <summary>Below this length a vector has no usable direction.</summary>
    public const float Epsilon = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it has no direction (never NaN).</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > Epsilon && float.IsFinite(length) ? v / length : Vector3.Zero;
    }

    /// <summary>The unsigned angle between two directions in degrees (0..180); 0 when either is zero.</summary>
    public static float AngleDegrees(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        float cos = System.Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Angles.RadToDeg;
    }
}
