using Yume.Engine.Math;

namespace Yume.Engine.Rendering.Painting;

/// <summary>Colour mixing for painting: shades, tints and "#rrggbb" literals.</summary>
public static class Tone
{
    public static Color Hex(string hex) =>
        Color.TryParseHex(hex, out Color c) ? c : throw new ArgumentException($"'{hex}' is not a colour.");

    /// <summary>Towards black, keeping a little warmth so shadows never go grey.</summary>
    public static Color Shade(Color c, float amount) =>
        new(c.R * (1f - amount) + 0.05f * amount, c.G * (1f - amount), c.B * (1f - amount) + 0.08f * amount, c.A);

    public static Color Tint(Color c, float amount) => Color.Lerp(c, Color.White with { A = c.A }, amount);

    public static Color Alpha(Color c, float alpha) => c with { A = alpha };
}
