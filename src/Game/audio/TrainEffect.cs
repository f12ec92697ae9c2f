using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;

namespace Yume.Game.Audio;

/// <summary>
/// A train pulling in past the listener: the rumble swells from the left, every axle clacks over the rail
/// joints ("ta-tan, ta-tan", loudest at the joint nearest the listener), the horn drops in pitch as the
/// front goes by (Doppler), and the brakes sing as it slows on the right.
/// </summary>
internal static class TrainEffect
{
    private const double Seconds = 7;
    private const double SpeedOfSound = 343;
    private const double StartSpeed = 22;
    private const double Braking = 2.4;
    private const double StartX = -55;
    private const double TrackDistance = 9;
    private const double TrainLength = 60;
    private const double RailLength = 25;

    // Metres behind the front: two axles per bogie, a bogie at each end of each of three cars.
    private static readonly double[] Axles = { 1.5, 4, 16, 18.5, 21.5, 24, 36, 38.5, 41.5, 44, 56, 58.5 };

    public static AudioClip Make() => EffectClip.Make(Sounds.Train, Seconds, Write);

    private static void Write(Span<float> left, Span<float> right)
    {
        int rate = EffectClip.SampleRate;
        int length = left.Length;
        var noise = new NoiseSource(0x7A1Bu);
        var rumble = new StateVariableFilter(110, 0.8, rate);
        var rattle = new StateVariableFilter(950, 1.5, rate);
        var clackLeft = new StateVariableFilter(2300, 3, rate);
        var clackRight = new StateVariableFilter(2300, 3, rate);
        double previousFront = StartX;
        double hornPhaseA = 0;
        double hornPhaseB = 0;
        double squealPhase = 0;
        double strikeLeft = 0;
        double strikeRight = 0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / rate;
            double front = Front(t);
            double frontDistance = Distance(front);
            double doppler = SpeedOfSound / (SpeedOfSound + (frontDistance - Distance(previousFront)) * rate);

            foreach (double axle in Axles)
            {
                double joint = System.Math.Floor((front - axle) / RailLength) * RailLength;
                if (joint > previousFront - axle)
                {
                    double loudness = TrackDistance / Distance(joint);
                    double side = joint / Distance(joint);
                    strikeLeft += loudness * System.Math.Sqrt((1 - side) / 2);
                    strikeRight += loudness * System.Math.Sqrt((1 + side) / 2);
                }
            }
            previousFront = front;
            clackLeft.Step(noise.Next() * strikeLeft);
            clackRight.Step(noise.Next() * strikeRight);
            strikeLeft *= 0.9982;
            strikeRight *= 0.9982;

            // The part of the train nearest the listener: the front coming, the side passing, the rear going.
            double nearX = System.Math.Clamp(0, front - TrainLength, front);
            double nearness = TrackDistance / Distance(nearX);
            double pan = nearX / Distance(nearX);

            rumble.Step(noise.Next());
            rattle.Step(noise.Next());
            double horn = 0;
            if (t is > 0.7 and < 3.7)
            {
                double blow = System.Math.Min(1, (t - 0.7) / 0.08) * System.Math.Min(1, (3.7 - t) / 0.25);
                hornPhaseA += 2 * System.Math.PI * 311 * doppler / rate;
                hornPhaseB += 2 * System.Math.PI * 370 * doppler / rate;
                horn = blow * (Reedy(hornPhaseA) + Reedy(hornPhaseB)) * 0.35 * TrackDistance / frontDistance;
            }
            double squeal = 0;
            if (t > 4.2)
            {
                squealPhase += 2 * System.Math.PI * (2750 + 40 * System.Math.Sin(2 * System.Math.PI * 3 * t)) / rate;
                squeal = 0.05 * System.Math.Min(1, (t - 4.2) / 0.8) * System.Math.Sin(squealPhase);
            }
            double stopping = System.Math.Min(1, (Seconds - t) / 1.6);
            double body = (1.6 * rumble.Band + 0.5 * rattle.Band * nearness + squeal) * nearness * stopping;
            double bodyLeft = body * System.Math.Sqrt((1 - pan) / 2) + horn * System.Math.Sqrt((1 - pan) / 2);
            double bodyRight = body * System.Math.Sqrt((1 + pan) / 2) + horn * System.Math.Sqrt((1 + pan) / 2);
            left[i] = (float)(bodyLeft + 1.2 * clackLeft.Band * stopping);
            right[i] = (float)(bodyRight + 1.2 * clackRight.Band * stopping);
        }
    }

    /// <summary>Where the front of the train is, metres along the track from the listener, as it brakes.</summary>
    private static double Front(double t) => StartX + StartSpeed * t - 0.5 * Braking * t * t;

    private static double Distance(double x) => System.Math.Sqrt(x * x + TrackDistance * TrackDistance);

    private static double Reedy(double phase) =>
        System.Math.Sin(phase) + 0.5 * System.Math.Sin(2 * phase) + 0.3 * System.Math.Sin(3 * phase) + 0.15 * System.Math.Sin(4 * phase);
}
