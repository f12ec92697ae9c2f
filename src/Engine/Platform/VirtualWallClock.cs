namespace Yume.Engine.Platform;

/// <summary>A wall clock that moves only when told to: headless runs advance it with their simulated frames.</summary>
public sealed class VirtualWallClock : IWallClock
{
    private double _elapsedMs;

    public VirtualWallClock(DateTime start) => Start = start;

    public DateTime Start { get; }

    /// <summary>The local time shown; tests may jump it (a clock adjustment) without touching elapsed time.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => Start + TimeSpan.FromMilliseconds(System.Math.Floor(_elapsedMs)) + LocalOffset;

    public long ElapsedMilliseconds => (long)System.Math.Floor(_elapsedMs);

    public void Advance(TimeSpan span) => _elapsedMs += System.Math.Max(0.0, span.TotalMilliseconds);
}
