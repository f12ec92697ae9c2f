using Yume.Engine.Memory;

namespace Yume.Engine.Resources;

/// <summary>
/// A picture made smaller by averaging: each new pixel is the mean of the pixels it covers, parts of pixels
/// counted by how much of them it covers, and colours weighted by their opacity, so that the see-through pixels
/// around a figure lend its outline none of their colour.
/// </summary>
public static class PictureShrink
{
    /// <summary>
    /// <paramref name="rgba"/>, <paramref name="width"/>×<paramref name="height"/>, shrunk to
    /// <paramref name="toWidth"/>×<paramref name="toHeight"/> (neither larger): RGBA rows from the top, in a buffer
    /// the caller disposes.
    /// </summary>
    public static NativeBuffer<byte> Shrink(ReadOnlySpan<byte> rgba, int width, int height, int toWidth, int toHeight)
    {
        if (toWidth < 1 || toHeight < 1 || toWidth > width || toHeight > height || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} picture cannot be shrunk to {toWidth}×{toHeight}.");
        }
        // Across first, into opacity-weighted sums per source row; then down, into the result.
        using var across = new NativeBuffer<float>(height * toWidth * 4);
        Span<float> sums = across.Span;
        float stepX = (float)width / toWidth;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0; x < toWidth; x++)
            {
                Span<float> sum = sums.Slice((y * toWidth + x) * 4, 4);
                foreach ((int from, float weight) in Covered(x, stepX, width))
                {
                    float opacity = row[from * 4 + 3] / 255f * weight;
                    sum[0] += row[from * 4] * opacity;
                    sum[1] += row[from * 4 + 1] * opacity;
                    sum[2] += row[from * 4 + 2] * opacity;
                    sum[3] += opacity;
                }
            }
        }
        var shrunk = new NativeBuffer<byte>(toWidth * toHeight * 4);
        Span<byte> result = shrunk.Span;
        float stepY = (float)height / toHeight;
        float area = stepX * stepY;
        for (int y = 0; y < toHeight; y++)
        {
            for (int x = 0; x < toWidth; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                foreach ((int from, float weight) in Covered(y, stepY, height))
                {
                    ReadOnlySpan<float> sum = sums.Slice((from * toWidth + x) * 4, 4);
                    r += sum[0] * weight;
                    g += sum[1] * weight;
                    b += sum[2] * weight;
                    a += sum[3] * weight;
                }
                Span<byte> pixel = result.Slice((y * toWidth + x) * 4, 4);
                if (a > 0f)
                {
                    pixel[0] = Byte(r / a);
                    pixel[1] = Byte(g / a);
                    pixel[2] = Byte(b / a);
                    pixel[3] = Byte(a / area * 255f);
                }
            }
        }
        return shrunk;
    }

    /// <summary>The source pixels new pixel <paramref name="index"/> covers, each with how much of it.</summary>
    private static Coverage Covered(int index, float step, int length) => new(index * step, System.Math.Min((index + 1) * step, length));

    private static byte Byte(float value) => (byte)System.Math.Clamp(MathF.Round(value), 0f, 255f);

    /// <summary>The pixels from <c>From</c> to <c>To</c> (in pixels, fractions allowed), without making garbage.</summary>
    private readonly record struct Coverage(float From, float To)
    {
        public Enumerator GetEnumerator() => new(From, To);

        public struct Enumerator(float from, float to)
        {
            private int _pixel = (int)MathF.Floor(from) - 1;

            public (int Pixel, float Weight) Current =>
                (_pixel, System.Math.Min(to, _pixel + 1) - System.Math.Max(from, _pixel));

            public bool MoveNext() => ++_pixel < to;
        }
    }
}
