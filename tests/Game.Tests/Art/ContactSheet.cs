using Yume.Engine.Resources;

namespace Yume.Game.Tests.Art;

/// <summary>Many pictures on one opaque sheet, each over its own shade of dusk so its soft edges show, for a person to look at.</summary>
internal static class ContactSheet
{
    private static readonly byte[] Clear = new byte[4];

    /// <summary>
    /// The pictures in rows of <paramref name="columns"/>, in order, each in a cell as large as the largest and
    /// shrunk by taking every <paramref name="step"/>-th pixel.
    /// </summary>
    public static Texture Compose(IReadOnlyList<Texture> pictures, int columns, int step = 1)
    {
        int cw = pictures.Max(p => p.Width) / step, ch = pictures.Max(p => p.Height) / step;
        int rows = (pictures.Count + columns - 1) / columns;
        int width = cw * columns;
        var rgba = new byte[width * ch * rows * 4];
        for (int n = 0; n < rows * columns; n++)
        {
            Texture? t = n < pictures.Count ? pictures[n] : null;
            int ox = n % columns * cw, oy = n / columns * ch;
            byte[] back = (n + n / columns) % 2 == 0 ? new byte[] { 92, 80, 110 } : new byte[] { 70, 62, 88 };
            for (int y = 0; y < ch; y++)
            {
                for (int x = 0; x < cw; x++)
                {
                    int to = ((oy + y) * width + ox + x) * 4;
                    ReadOnlySpan<byte> texel = t is not null && x * step < t.Width && y * step < t.Height
                        ? t.Rgba.Slice((y * step * t.Width + x * step) * 4, 4)
                        : Clear;
                    float a = texel[3] / 255f;
                    for (int c = 0; c < 3; c++)
                    {
                        rgba[to + c] = (byte)(texel[c] * a + back[c] * (1 - a));
                    }
                    rgba[to + 3] = 255;
                }
            }
        }
        return new Texture("sheet", width, ch * rows, rgba);
    }
}
