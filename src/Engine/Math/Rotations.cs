using System.Numerics;

namespace Yume.Engine.Math;

/// <summary>
/// Rotations in the world's convention: y up, +z forward, +x right (left-handed).
/// A yaw of ψ degrees faces (sin ψ, 0, cos ψ). Euler angles are applied roll (z), then pitch (x), then yaw (y).
/// </summary>
public static class Rotations
{
    /// <summary>The unit quaternion along <paramref name="q"/>, or the identity where it has no length or is not finite.</summary>
    public static Quaternion Normalize(Quaternion q)
    {
        float length = q.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            return Quaternion.Identity;
        }
        return new Quaternion(q.X / length, q.Y / length, q.Z / length, q.W / length);
    }

    /// <summary>The rotation with its x and z components dropped, normalised: what keeps a body upright.</summary>
    public static Quaternion YawPart(Quaternion q) => Normalize(new Quaternion(0f, q.Y, 0f, q.W));

    public static Quaternion FromEulerDegrees(Vector3 euler)
    {
        Quaternion yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, euler.Y * Angles.DegToRad);
        Quaternion pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, euler.X * Angles.DegToRad);
        Quaternion roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * Angles.DegToRad);
        // (a * b) rotates by b first, then by a: roll, then pitch, then yaw.
        return Normalize(yaw * pitch * roll);
    }

    public static Quaternion FromYawDegrees(float yaw) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.DegToRad);

    /// <summary>Euler angles in degrees, each in 0..360, that <see cref="FromEulerDegrees"/> turns back into <paramref name="q"/>.</summary>
    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        q = Normalize(q);
        // Rotation matrix entries of R = Ry * Rx * Rz, read from the quaternion.
        float m12 = 2f * (q.Y * q.Z - q.W * q.X); // row 1, column 2
        float sinPitch = System.Math.Clamp(-m12, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            float m02 = 2f * (q.X * q.Z + q.W * q.Y);
            float m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float m10 = 2f * (q.X * q.Y + q.W * q.Z);
            float m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            yaw = MathF.Atan2(m02, m22);
            roll = MathF.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: fold the roll into the yaw.
            float m20 = 2f * (q.X * q.Z - q.W * q.Y);
            float m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            yaw = MathF.Atan2(-m20, m00);
            roll = 0f;
        }
        return new Vector3(
            Angles.Wrap360(pitch * Angles.RadToDeg),
            Angles.Wrap360(yaw * Angles.RadToDeg),
            Angles.Wrap360(roll * Angles.RadToDeg));
    }

    /// <summary>
    /// The rotation whose forward (+z) points along <paramref name="forward"/> with its up as close to
    /// <paramref name="up"/> as possible; null where no such rotation is defined (zero forward, or forward along up).
    /// </summary>
    public static Quaternion? LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = VectorMath.SafeNormalize(forward);
        if (f == Vector3.Zero)
        {
            return null;
        }
        Vector3 right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-10f)
        {
            return null;
        }
        right = Vector3.Normalize(right);
        Vector3 newUp = Vector3.Cross(f, right);
        // System.Numerics matrices act on row vectors: the rows are the images of x, y and z.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            newUp.X, newUp.Y, newUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// Spherical interpolation the short way round from <paramref name="from"/> to <paramref name="to"/>, with
    /// <paramref name="t"/> held to 0..1 (System.Numerics would run on past the target for larger fractions).
    /// </summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Normalize(Quaternion.Slerp(Normalize(from), Normalize(to), float.IsNaN(t) ? 0f : System.Math.Clamp(t, 0f, 1f)));

    /// <summary>The direction a rotation faces.</summary>
    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);
}
