using System.Numerics;
using Raylib_cs;
using Yume.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// The scene's gradient sky behind everything: zenith colour down to the horizon, then the colour below. It is
/// drawn after the solid world, on the far plane, so the depth test leaves it only where nothing stands: a
/// software renderer then fills the sky's pixels once instead of painting a whole screen the world covers again.
/// </summary>
internal static class SkyPainter
{
    /// <summary>Just short of the far plane, where the cleared depth still lets it through.</summary>
    private const float FarDepth = 0.99999f;

    public static void Draw(Sky sky, CameraView? view, int height)
    {
        float offset = view?.HorizonOffset() ?? 0f;
        float horizon = System.Math.Clamp(height / 2f * (1f - offset), -height, height * 2f);
        RaylibColor top = sky.Top.ToRaylib(), middle = sky.Horizon.ToRaylib(), bottom = sky.Bottom.ToRaylib();
        // The band just under the horizon keeps the horizon colour a while, as haze does.
        float hazeEnd = horizon + height / 8f;

        Rlgl.DrawRenderBatchActive(); // what was queued is drawn with the matrices it was queued under
        // The bands are laid out on the screen itself; the world's matrices come back afterwards.
        Matrix4x4 projection = Rlgl.GetMatrixProjection(), modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.Begin(DrawMode.Quads);
        Band(0f, horizon, top, middle, height);
        Band(horizon, hazeEnd, middle, middle, height);
        Band(hazeEnd, height, middle, bottom, height);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>A band across the screen between two rows (pixels from the top, clipped to the screen), shaded from one colour to the other.</summary>
    private static void Band(float fromRow, float toRow, RaylibColor upper, RaylibColor lower, int height)
    {
        float from = System.Math.Clamp(fromRow, 0f, height), to = System.Math.Clamp(toRow, 0f, height);
        if (to <= from)
        {
            return;
        }
        // Colours at the clipped rows, so a band cut by the screen's edge keeps its gradient.
        RaylibColor a = Between(upper, lower, (from - fromRow) / (toRow - fromRow));
        RaylibColor b = Between(upper, lower, (to - fromRow) / (toRow - fromRow));
        float y0 = 1f - 2f * from / height, y1 = 1f - 2f * to / height;
        // Counter-clockwise as seen, so that culling keeps it.
        Corner(-1f, y0, a);
        Corner(-1f, y1, b);
        Corner(1f, y1, b);
        Corner(1f, y0, a);
    }

    private static void Corner(float x, float y, RaylibColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, FarDepth);
    }

    private static RaylibColor Between(RaylibColor a, RaylibColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
