using Yume.Engine.Audio;

namespace Yume.Game.Tests.Audio;

/// <summary>What a listener would notice about a clip, in numbers.</summary>
internal static class ClipMeasures
{
    public static double Peak(AudioClip clip) => Floats(clip).Max(System.Math.Abs);

    public static double RmsDb(AudioClip clip) =>
        20 * System.Math.Log10(System.Math.Sqrt(Floats(clip).Average(s => (double)s * s)) + 1e-12);

    private static IEnumerable<float> Floats(AudioClip clip) => Enumerable.Range(0, clip.Samples.Length).Select(clip.Sample);

    /// <summary>
    /// How far the first frame lands from where the last two frames were heading, against the same measure
    /// for neighbouring samples on either side of the seam: a click is a bend far sharper than its neighbours'.
    /// </summary>
    public static (double Bend, double LargestNearbyBend) Seam(AudioClip clip, int neighbourhood = 64)
    {
        double bend = 0;
        double nearby = 0;
        int frames = clip.FrameCount;
        for (int c = 0; c < clip.Channels; c++)
        {
            // Frames read round the loop, so that frame −1 is the last one.
            float At(int frame) => clip.Sample(((frame % frames + frames) % frames) * clip.Channels + c);
            double BendAt(int frame) => System.Math.Abs(At(frame) - 2 * At(frame - 1) + At(frame - 2));
            bend = System.Math.Max(bend, System.Math.Max(BendAt(0), BendAt(1)));
            for (int i = 2; i < neighbourhood; i++)
            {
                nearby = System.Math.Max(nearby, System.Math.Max(BendAt(i), BendAt(-i)));
            }
        }
        return (bend, nearby);
    }
}
