using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Engine.Rendering;

public enum Primitive
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    /// <summary>A flat square in the object's x–z plane.</summary>
    Plane,
}

/// <summary>
/// A lit primitive of unit size (a 1×1×1 box, a sphere of diameter 1, a capsule 1 wide and 2 tall),
/// sized by the object's scale.
/// </summary>
public sealed class Shape : Component
{
    public Primitive Primitive { get; set; } = Primitive.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Glows at its own colour regardless of light and fog (lit windows, lamps).</summary>
    public bool Emissive { get; set; }

    /// <summary>Draws a soft round shadow on the ground below it.</summary>
    public bool CastsShadow { get; set; }
}
