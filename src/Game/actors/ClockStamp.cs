using System.Globalization;
using Yume.Engine.Platform;

namespace Yume.Game.Actors;

/// <summary>
/// A moment on the wall clock: its local time, shown as the 17-digit text "yyyyMMddHHmmssfff", and the clock's
/// monotonic count, by which elapsed times are measured so that a clock adjustment cannot stall a wait.
/// </summary>
public readonly record struct ClockStamp
{
    private const string Format = "yyyyMMddHHmmssfff";

    private readonly DateTime? _local;
    private readonly long _atMilliseconds;

    private ClockStamp(DateTime local, long atMilliseconds)
    {
        _local = local;
        _atMilliseconds = atMilliseconds;
    }

    /// <summary>The all-zero stamp, long in the past: every wait measured from it is over.</summary>
    public static ClockStamp LongAgo => default;

    // Stamps are taken at every pursuit step: the text is only made when someone reads it.
    public static ClockStamp Now(IWallClock clock) => new(clock.LocalNow, clock.ElapsedMilliseconds);

    public string Text => _local is { } local ? local.ToString(Format, CultureInfo.InvariantCulture) : "00000000000000000";

    /// <summary>Milliseconds from this stamp to now; <see cref="long.MaxValue"/> from the all-zero stamp.</summary>
    public long ElapsedMilliseconds(IWallClock clock) =>
        _local is null ? long.MaxValue : clock.ElapsedMilliseconds - _atMilliseconds;

    public override string ToString() => Text;
}
