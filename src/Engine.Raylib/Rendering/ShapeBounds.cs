/*
 * Transforms the eight corners of a shape's local box by its world matrix and keeps their
 * extremes, so a rotated shape gets a looser, axis-aligned box.
 */
using System.Numerics;
using Yume.Engine.Rendering;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>World-space boxes around shapes, for placing blob shadows on whatever lies beneath.</summary>
internal static class ShapeBounds
{
    public static (Vector3 Min, Vector3 Max) Of(Shape shape, Matrix4x4 world)
    {
        (float bottom, float top) = PrimitiveMeshes.HeightRange(shape.Primitive);
        // Starts inside out, so the first corner replaces both limits.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The bits of i pick the sides: 5 gives (0.5, bottom, 0.5).
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? bottom : top, (i & 4) == 0 ? -0.5f : 0.5f);
            Vector3 p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
