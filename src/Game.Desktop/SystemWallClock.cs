using System.Diagnostics;
using Yume.Engine.Platform;

namespace Yume.Desktop;

/// <summary>The machine's clock for showing local time; a monotonic stopwatch for measuring how long things take.</summary>
public sealed class SystemWallClock : IWallClock
{
    private readonly Stopwatch _elapsed = Stopwatch.StartNew();

    public DateTime LocalNow => DateTime.Now;

    public long ElapsedMilliseconds => _elapsed.ElapsedMilliseconds;
}
