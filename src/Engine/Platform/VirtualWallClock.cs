namespace Yume.Engine.Platform;

/// <summary>
/// A wall clock that moves only when told to: headless runs advance it with their simulated frames.
/// It counts whole ticks, so that many short advances add up exactly.
/// </summary>
public sealed class VirtualWallClock : IWallClock
{
    private long _elapsedTicks;

    public VirtualWallClock(DateTime start) => Start = start;

    public DateTime Start { get; }

    /// <summary>The local time shown; tests may jump it (a clock adjustment) without touching elapsed time.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => Start + TimeSpan.FromMilliseconds(ElapsedMilliseconds) + LocalOffset;

    public long ElapsedMilliseconds => _elapsedTicks / TimeSpan.TicksPerMillisecond;

    /// <summary>Moves the clock on; a negative span is ignored, as elapsed time never runs backwards.</summary>
    public void Advance(TimeSpan span) => _elapsedTicks += System.Math.Max(0L, span.Ticks);
}
