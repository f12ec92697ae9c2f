using System.Globalization;
using Yume.Engine.Platform;

namespace Yume.Game.Actors;

/// <summary>
/// A moment on the wall clock: its local time as the 17-digit text "yyyyMMddHHmmssfff", and the clock's
/// monotonic count, by which elapsed times are measured so that a clock adjustment cannot stall a wait.
/// </summary>
public readonly record struct ClockStamp(string Text, long? AtMilliseconds)
{
    /// <summary>The all-zero stamp, long in the past: every wait measured from it is over.</summary>
    public static ClockStamp LongAgo { get; } = new("00000000000000000", null);

    public static ClockStamp Now(IWallClock clock) =>
        new(clock.LocalNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture), clock.ElapsedMilliseconds);

    /// <summary>Milliseconds from this stamp to now; <see cref="long.MaxValue"/> from the all-zero stamp.</summary>
    public long ElapsedMilliseconds(IWallClock clock) =>
        AtMilliseconds is { } at ? clock.ElapsedMilliseconds - at : long.MaxValue;
}
