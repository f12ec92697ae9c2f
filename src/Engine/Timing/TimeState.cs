namespace Yume.Engine.Timing;

/// <summary>
/// Game time. Fixed steps run at 50 Hz of scaled time; a scale of 0 stops them (and physics) while
/// frames, input and the user interface go on. The scale outlives scene loads.
/// </summary>
public sealed class TimeState
{
    public const float FixedDelta = 0.02f;

    /// <summary>At most this many fixed steps catch up in one frame; the rest of a long stall is dropped.</summary>
    public const int MaxCatchUpSteps = 3;

    private float _scale = 1f;
    private double _accumulator;

    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Seconds of scaled time since the runtime began.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Seconds of real frame time since the runtime began.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    /// <summary>Advances the clocks by one frame and says how many fixed steps are due.</summary>
    internal int BeginFrame(double realSeconds)
    {
        realSeconds = System.Math.Max(0.0, realSeconds);
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        DeltaTime = (float)(realSeconds * _scale);
        ScaledTime += DeltaTime;
        _accumulator += DeltaTime;
        int due = (int)System.Math.Floor((_accumulator + 1e-9) / FixedDelta);
        if (due > MaxCatchUpSteps)
        {
            // After a stall (a dragged window, a breakpoint) play on instead of bursting forward.
            due = MaxCatchUpSteps;
            _accumulator = 0.0;
        }
        else
        {
            _accumulator -= due * FixedDelta;
        }
        return due;
    }

    internal void CountFixedStep() => FixedStepCount++;
}
