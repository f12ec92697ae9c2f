namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Leaves quiet samples alone and bends loud ones smoothly towards a ceiling below full scale, so a
/// finished clip can never clip however its voices add up.
/// </summary>
public static class SoftLimiter
{
    public const float Ceiling = 0.97f;
    private const float Knee = 0.7f;

    public static float Apply(float x)
    {
        float magnitude = System.Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }
        float room = Ceiling - Knee;
        float bent = Knee + room * MathF.Tanh((magnitude - Knee) / room);
        return x < 0 ? -bent : bent;
    }
}
