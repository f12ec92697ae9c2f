using Yume.Engine.Rendering;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>The scene's gradient sky behind everything: zenith colour down to the horizon, then the colour below.</summary>
internal static class SkyPainter
{
    public static void Draw(Sky sky, CameraView? view, int width, int height)
    {
        float offset = view?.HorizonOffset() ?? 0f;
        int horizon = (int)System.Math.Clamp(height / 2f * (1f - offset), -height, height * 2f);
        var top = sky.Top.ToRaylib();
        var middle = sky.Horizon.ToRaylib();
        var bottom = sky.Bottom.ToRaylib();
        if (horizon > 0)
        {
            Rl.DrawRectangleGradientV(0, 0, width, System.Math.Min(horizon, height), top, middle);
        }
        if (horizon < height)
        {
            // The band just under the horizon keeps the horizon colour a while, as haze does.
            int haze = height / 8;
            int start = System.Math.Max(horizon, 0);
            Rl.DrawRectangle(0, start, width, System.Math.Max(0, System.Math.Min(haze, height - start)), middle);
            if (start + haze < height)
            {
                Rl.DrawRectangleGradientV(0, start + haze, width, height - start - haze, middle, bottom);
            }
        }
    }
}
