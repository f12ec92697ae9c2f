namespace Yume.Engine.Platform;

/// <summary>
/// The wall clock. <see cref="LocalNow"/> is for showing and stamping local time; elapsed times use
/// <see cref="ElapsedMilliseconds"/>, a monotonic count that clock adjustments and daylight-saving
/// changes cannot stall or shorten.
/// </summary>
public interface IWallClock
{
    DateTime LocalNow { get; }

    long ElapsedMilliseconds { get; }
}
