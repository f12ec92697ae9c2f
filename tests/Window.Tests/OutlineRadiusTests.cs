using System.Numerics;
using Yume.Engine.Raylib.Rendering;
using Yume.Engine.Rendering;

namespace Yume.Window.Tests;

/// <summary>How round a placed shape is, which decides how many corners it is drawn with.</summary>
public sealed class OutlineRadiusTests
{
    [Theory]
    // A ball, turned or not, is round to half its width, not to half the diagonal of the box around it.
    [InlineData(Primitive.Sphere, 1f, 1f, 1f, 0f, 0.5f)]
    [InlineData(Primitive.Sphere, 1f, 1f, 1f, 0.7f, 0.5f)]
    // A limb four times as long as it is wide, tilted: its caps are stretched with it, so it is round to half
    // its stretched length along the axis, no more.
    [InlineData(Primitive.Capsule, 0.1f, 0.2f, 0.1f, 0.7f, 0.1f)]
    // A tall post and a cone are round only across.
    [InlineData(Primitive.Cylinder, 0.2f, 3f, 0.2f, 0f, 0.1f)]
    [InlineData(Primitive.Cone, 0.3f, 2f, 0.5f, 0.4f, 0.25f)]
    public void A_shape_is_as_round_as_its_widest_round_axis(Primitive primitive, float x, float y, float z, float turn, float expected)
    {
        Matrix4x4 world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(4f, 1f, -2f);
        Assert.Equal(expected, PrimitiveMeshes.OutlineRadius(primitive, world), 5);
    }
}
