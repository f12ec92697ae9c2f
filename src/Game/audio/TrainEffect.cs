using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;

namespace Yume.Game.Audio;

/// <summary>
/// A train pulling in past the listener: the rumble swells from the left, the wheels clack over the rail
/// joint in pairs ("ta-tan"), the horn drops in pitch as the front goes by (Doppler), and the brakes sing
/// as it slows to a stop on the right.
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
    private const double BogieGap = 4;
    private const double CarLength = 20;

    public static AudioClip Make()
    {
        int rate = EffectClip.SampleRate;
        int length = (int)(Seconds * rate);
        var left = new float[length];
        var right = new float[length];
        var noise = new NoiseSource(0x7A1Bu);
        var rumble = new StateVariableFilter(110, 0.8, rate);
        var rattle = new StateVariableFilter(950, 1.5, rate);
        var clackTone = new StateVariableFilter(2300, 3, rate);
        double previousFront = StartX;
        double hornPhaseA = 0;
        double hornPhaseB = 0;
        double squealPhase = 0;
        double clack = 0;
        double nextAxle = 0;
        bool shortGap = true;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / rate;
            double front = Front(t);
            double frontDistance = System.Math.Sqrt(front * front + TrackDistance * TrackDistance);
            double previousDistance = System.Math.Sqrt(previousFront * previousFront + TrackDistance * TrackDistance);
            double doppler = SpeedOfSound / (SpeedOfSound + (frontDistance - previousDistance) * rate);
            previousFront = front;

            // The part of the train nearest the listener: the front coming, the side passing, the rear going.
            double nearX = System.Math.Clamp(0, front - TrainLength, front);
            double nearDistance = System.Math.Sqrt(nearX * nearX + TrackDistance * TrackDistance);
            double nearness = TrackDistance / nearDistance;

            // The axles of neighbouring cars' bogies cross the joint by the listener a moment apart.
            if (front >= nextAxle && front - TrainLength <= 0)
            {
                clack = 1;
                nextAxle += shortGap ? BogieGap : CarLength - BogieGap;
                shortGap = !shortGap;
            }
            clackTone.Step(noise.Next() * clack);
            clack *= 0.9982;

            rumble.Step(noise.Next());
            rattle.Step(noise.Next());
            double horn = 0;
            if (t is > 0.7 and < 3.7)
            {
                double blow = System.Math.Min(1, (t - 0.7) / 0.08) * System.Math.Min(1, (3.7 - t) / 0.25);
                hornPhaseA += 2 * System.Math.PI * 311 * doppler / rate;
                hornPhaseB += 2 * System.Math.PI * 370 * doppler / rate;
                horn = blow * (Reedy(hornPhaseA) + Reedy(hornPhaseB)) * 0.2 * TrackDistance / frontDistance;
            }
            double squeal = 0;
            if (t > 4.2)
            {
                squealPhase += 2 * System.Math.PI * (2750 + 40 * System.Math.Sin(2 * System.Math.PI * 3 * t)) / rate;
                squeal = 0.05 * System.Math.Min(1, (t - 4.2) / 0.8) * System.Math.Sin(squealPhase);
            }
            double stopping = System.Math.Min(1, (Seconds - t) / 1.6);
            double body = (1.6 * rumble.Band + 0.5 * rattle.Band * nearness + 1.2 * clackTone.Band + squeal) * nearness * stopping;
            double pan = nearX / nearDistance;
            double sound = body + horn;
            left[i] = (float)(sound * System.Math.Sqrt((1 - pan) / 2));
            right[i] = (float)(sound * System.Math.Sqrt((1 + pan) / 2));
        }
        return EffectClip.Finish(Sounds.Train, left, right);
    }

    /// <summary>Where the front of the train is, metres along the track from the listener, as it brakes.</summary>
    private static double Front(double t) => StartX + StartSpeed * t - 0.5 * Braking * t * t;

    private static double Reedy(double phase) =>
        System.Math.Sin(phase) + 0.5 * System.Math.Sin(2 * phase) + 0.3 * System.Math.Sin(3 * phase) + 0.15 * System.Math.Sin(4 * phase);
}
