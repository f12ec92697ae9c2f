/*
 * Checks rotations, transforms and vector helpers against values that can be worked out by hand.
 * Transform tests need a live scene, so they build one in a headless host and dispose it
 * afterwards; the purely mathematical ones call Rotations, Angles and VectorMath directly.
 * Comparisons allow a small tolerance where trigonometry is involved and are exact where a value
 * must pass through untouched. Degenerate input such as NaN, zero vectors and zero quaternions is
 * covered too.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Math;
using Yume.Engine.Scenes;
using Yume.Testing;

namespace Yume.Engine.Tests.Math;

public sealed class TransformTests
{
    /// <summary>
    /// Hands the host back because the transform lives in its scene: the caller must dispose the
    /// host, and only after its last use of the transform.
    /// </summary>
    private static Transform NewTransform(out HeadlessHost host)
    {
        host = new HeadlessHost(new MemoryContentSource());
        return host.EnterNewScene().CreateObject("thing").Transform;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The row (0, 3, 0, 4) has length 5 and must be scaled down to (0, 0.6, 0, 0.8). Rows with no
    /// length, or with NaN, cannot be scaled and still have to end as a valid rotation.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)] // nothing at all
    [InlineData(0.3f, 0f, 0.2f, 0f)] // nothing left once x and z are dropped
    [InlineData(0f, 3f, 0f, 4f)]
    [InlineData(-0.3f, 0.6f, 0.1f, 0.8f)]
    [InlineData(float.NaN, 1f, 0f, 1f)]
    public void Every_assigned_rotation_is_a_unit_quaternion(float x, float y, float z, float w)
    {
        Transform t = NewTransform(out HeadlessHost host);
        using (host)
        {
            var q = new Quaternion(x, y, z, w);
            t.LocalRotation = q;
            Assert.Equal(1f, t.LocalRotation.Length(), 5);
            // The yaw part keeps y and w alone, so x and z must be exactly zero, not merely small.
            t.Rotation = Rotations.YawPart(q);
            Assert.Equal(1f, t.Rotation.Length(), 5);
            Assert.Equal(0f, t.Rotation.X);
            Assert.Equal(0f, t.Rotation.Z);
        }
    }

    [Fact]
    public void The_yaw_part_of_a_rotation_without_one_is_the_identity()
    {
        // Both y and w are zero here, a half turn about a level axis, so nothing remains to
        // normalise and the identity stands in.
        Assert.Equal(Quaternion.Identity, Rotations.YawPart(new Quaternion(0.6f, 0f, 0.8f, 0f)));
        Assert.Equal(Quaternion.Identity, Rotations.YawPart(default));
        Quaternion upright = Rotations.FromYawDegrees(70f);
        Assert.Equal(upright, Rotations.YawPart(upright));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, -90f, 0f)]
    [InlineData(10f, 200f, 30f)]
    [InlineData(-30f, 45f, -5f)]
    [InlineData(0f, 0f, 359.5f)]
    [InlineData(80f, 720f + 15f, 0f)]
    public void Euler_angles_are_reported_in_0_to_360_and_turn_back_into_the_same_rotation(float x, float y, float z)
    {
        Quaternion q = Rotations.FromEulerDegrees(new Vector3(x, y, z));
        Vector3 euler = Rotations.ToEulerDegrees(q);
        foreach (float angle in new[] { euler.X, euler.Y, euler.Z })
        {
            // The upper bound shuts out 360 itself, which has to be reported as 0.
            Assert.InRange(angle, 0f, 359.9999f);
        }
        Quaternion back = Rotations.FromEulerDegrees(euler);
        // A quaternion and its negative are the same rotation, so the dot product may be close to
        // either 1 or -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{euler} does not turn back into ({x}, {y}, {z})");
        // The angles themselves must come back too, wrapped: -30 as 330 and 735 as 15. This works
        // because the pitches stay within 90 degrees of level; beyond that, other angles describe
        // the same rotation.
        AssertClose(new Vector3(Angles.Wrap360(x), Angles.Wrap360(y), Angles.Wrap360(z)), euler, 0.05f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)] // a camera yawed by 90 degrees looks along +x
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(270f, -1f, 0f, 0f)]
    public void A_yaw_faces_sine_zero_cosine(float yaw, float x, float y, float z)
    {
        Transform t = NewTransform(out HeadlessHost host);
        using (host)
        {
            t.LocalEulerAngles = new Vector3(0, yaw, 0);
            AssertClose(new Vector3(x, y, z), t.Forward);
            Assert.Equal(yaw, t.LocalEulerAngles.Y, 2);
        }
    }

    [Fact]
    public void Look_at_turns_toward_the_target_and_tilts_toward_its_height()
    {
        Transform t = NewTransform(out HeadlessHost host);
        using (host)
        {
            t.Position = new Vector3(1, 2, 3);
            // The target is 10 along x and 10 up, giving a yaw of 90 and a climb of 45 degrees.
            // Looking up is negative pitch, reported as 360 - 45 = 315.
            t.LookAt(new Vector3(11, 12, 3));
            AssertClose(Vector3.Normalize(new Vector3(1, 1, 0)), t.Forward);
            AssertClose(new Vector3(315f, 90f, 0f), t.EulerAngles, 0.05f); // pitched up by 45 degrees
            Assert.True(t.Up.Y > 0f, "the world's up stays up");
        }
    }

    /// <summary>
    /// With no horizontal offset there is no heading to derive, so the old rotation must survive
    /// exactly, even for an offset as tiny as 1e-9.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(0f, -3f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1e-9f, 0f)]
    public void Look_at_a_point_straight_above_below_or_here_changes_nothing(float dx, float dy, float dz)
    {
        Transform t = NewTransform(out HeadlessHost host);
        using (host)
        {
            t.Position = new Vector3(5, 0, 5);
            t.Rotation = Rotations.FromYawDegrees(33f);
            Quaternion before = t.Rotation;
            t.LookAt(t.Position + new Vector3(dx, dy, dz));
            Assert.Equal(before, t.Rotation);
            Assert.False(float.IsNaN(t.Forward.X));
        }
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_placement_when_set_in_world_terms()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        SceneObject parent = scene.CreateObject("parent");
        SceneObject child = scene.CreateObject("child", parent);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.FromYawDegrees(90f);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local offset (0, 0, 1) is scaled to 2, turned by the parent's yaw onto +x and added
        // to the parent's 10, giving 12.
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(10, 4, 0);
        // The way back: 4 above the parent, divided by its scale of 2.
        AssertClose(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        // Set in world terms, so the child faces +z although its parent is turned by 90 degrees.
        // The next two turns build on this one, from +z to +x and then up to +y.
        child.Transform.Rotation = Quaternion.Identity;
        AssertClose(Vector3.UnitZ, child.Transform.Forward);
        child.Transform.RotateWorld(Vector3.UnitY, 90f);
        AssertClose(Vector3.UnitX, child.Transform.Forward);
        child.Transform.RotateLocal(Vector3.UnitX, -90f);
        AssertClose(Vector3.UnitY, child.Transform.Forward);
    }

    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(350f, 10f, 0.5f, 0f)] // the short way round, through north
    [InlineData(0f, 90f, 0.1f, 9f)]
    [InlineData(0f, 90f, 3f, 90f)] // a fraction past 1 stops at the target
    [InlineData(0f, 90f, -1f, 0f)]
    public void Spherical_interpolation_turns_part_of_the_way_and_never_past_the_target(float from, float to, float t, float expected)
    {
        Quaternion turned = Rotations.Slerp(Rotations.FromYawDegrees(from), Rotations.FromYawDegrees(to), t);
        float yaw = Rotations.ToEulerDegrees(turned).Y;
        // Shifting by 180 before wrapping and back afterwards gives the signed difference the
        // short way round. A yaw of 359.999 against 0 then counts as -0.001 and not as almost a
        // full turn.
        Assert.True(MathF.Abs(Angles.Wrap360(yaw - expected + 180f) - 180f) < 0.01f, $"turned to {yaw}, expected {expected}");
        Assert.Equal(1f, turned.Length(), 5);
    }

    /// <summary>
    /// A length of about 1.4e-7 already counts as no direction, and NaN or infinity must not leak
    /// into the result.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1e-7f, -1e-7f, 0f)]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(float.PositiveInfinity, 0f, 0f)]
    public void A_vector_without_a_direction_normalises_to_zero(float x, float y, float z) =>
        Assert.Equal(Vector3.Zero, VectorMath.SafeNormalize(new Vector3(x, y, z)));

    /// <summary>
    /// The input is 0.005 long, short but still above the cut-off, and dividing by that length
    /// gives 0.6 and -0.8.
    /// </summary>
    [Fact]
    public void A_vector_with_a_direction_normalises_to_unit_length() =>
        AssertClose(new Vector3(0.6f, 0, -0.8f), VectorMath.SafeNormalize(new Vector3(3e-3f, 0, -4e-3f)));
}
