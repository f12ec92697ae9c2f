using Yume.Engine.Audio;

namespace Yume.Game.Tests.Audio;

/// <summary>What a listener would notice about a clip, in numbers.</summary>
internal static class ClipMeasures
{
    public static double Peak(AudioClip clip) => clip.Samples.Max(System.Math.Abs);

    public static double RmsDb(AudioClip clip) =>
        20 * System.Math.Log10(System.Math.Sqrt(clip.Samples.Average(s => (double)s * s)) + 1e-12);

    /// <summary>
    /// The jump from the last frame back to the first, against the largest step between neighbouring
    /// samples close to the seam on either side: a click is a jump far above its neighbours.
    /// </summary>
    public static (double Jump, double LargestNearbyStep) Seam(AudioClip clip, int neighbourhood = 64)
    {
        double jump = 0;
        double nearby = 0;
        int frames = clip.FrameCount;
        for (int c = 0; c < clip.Channels; c++)
        {
            float At(int frame) => clip.Samples[frame * clip.Channels + c];
            jump = System.Math.Max(jump, System.Math.Abs(At(0) - At(frames - 1)));
            for (int i = 1; i < neighbourhood; i++)
            {
                nearby = System.Math.Max(nearby, System.Math.Abs(At(i) - At(i - 1)));
                nearby = System.Math.Max(nearby, System.Math.Abs(At(frames - i) - At(frames - i - 1)));
            }
        }
        return (jump, nearby);
    }
}
