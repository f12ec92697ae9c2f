using System.Globalization;

namespace Yume.Game.Core;

/// <summary>Waits measured on the wall clock, so they go on counting while a bubble holds the game still.</summary>
public abstract partial class EventController
{
    /// <summary>The form of <see cref="startTime"/>: local time from the year down to the millisecond.</summary>
    public const string StampFormat = "yyyyMMddHHmmssfff";

    // The stamp names when the wait began; the elapsed time comes from the engine's monotonic count, so that
    // a clock adjustment or a daylight-saving change can neither stall a wait nor cut it short.
    private long _startElapsed;

    // When the pending wait began on the local clock: a wait beginning makes no text, its stamp is written on asking.
    private DateTime? _started;

    protected string? startTime => _started?.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Waits more than <paramref name="msec"/> milliseconds from its first call. A wait abandoned half way (its
    /// list replaced) leaves its start behind, and the controller's next wait measures from there.
    /// </summary>
    public bool timeWait(int msec)
    {
        long now = Runtime.Clock.ElapsedMilliseconds;
        if (_started is null)
        {
            _started = Runtime.Clock.LocalNow;
            _startElapsed = now;
            return false;
        }
        if (now - _startElapsed > msec)
        {
            _started = null;
            return true;
        }
        return false;
    }
}
