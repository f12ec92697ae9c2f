using Yume.Engine.Math;
using RlColor = Raylib_cs.Color;

namespace Yume.Engine.Raylib;

/// <summary>Engine colours keep whatever was set; drawing is where they are clamped.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(this Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
