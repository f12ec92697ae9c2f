using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>The house style: a dark line around each shape and soft light from the upper left.</summary>
public static class Ink
{
    public const float Line = 2.6f;

    public static Color LineOf(Color c) => Tone.Shade(c, 0.7f);

    /// <summary>An outlined shape lit from above: lighter at its top, a touch darker at its bottom.</summary>
    public static void Shape(PaintCanvas canvas, Region region, Color color, float line = Line)
    {
        if (line > 0f)
        {
            canvas.Fill(region.Grown(line), LineOf(color) with { A = color.A });
        }
        canvas.Fill(region, Tone.Tint(color, 0.12f), Tone.Shade(color, 0.12f), region.Min, new Vector2(region.Min.X, region.Max.Y));
    }

    /// <summary>Shadow cast inside <paramref name="on"/> by something above it, offset down and soft.</summary>
    public static void Shadow(PaintCanvas canvas, Region caster, Region on, Color color, Vector2 offset, float softness = 5f) =>
        canvas.Fill(caster.Moved(offset).Within(on), Tone.Alpha(Tone.Shade(color, 0.3f), 0.55f), softness);

    public static void Stroke(PaintCanvas canvas, Vector2[] points, float width, Color color, float endWidth = -1f) =>
        canvas.Fill(Region.Line(points, width, endWidth < 0f ? width : endWidth), color);
}
