/*
 * Checks that elapsed time and local time are kept apart: elapsed time only grows, whatever is
 * done to the local clock. The first test drives a virtual clock by hand, the second lets a
 * headless host move its clock by running frames.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Platform;
using Yume.Testing;

namespace Yume.Engine.Tests.Platform;

public sealed class WallClockTests
{
    [Fact]
    public void A_jump_of_the_local_time_leaves_elapsed_time_alone()
    {
        var clock = new VirtualWallClock(new DateTime(2026, 3, 29, 1, 59, 59, 500, DateTimeKind.Local));
        clock.Advance(TimeSpan.FromMilliseconds(700));
        long before = clock.ElapsedMilliseconds;
        clock.LocalOffset = TimeSpan.FromHours(1); // daylight-saving time begins
        Assert.Equal(before, clock.ElapsedMilliseconds);
        Assert.Equal(new DateTime(2026, 3, 29, 3, 0, 0, 200), clock.LocalNow);
        // The new offset replaces the hour instead of adding to it: the unshifted time reaches
        // 2:00:00.500, and half an hour less is 1:30:00.500.
        clock.LocalOffset = TimeSpan.FromMinutes(-30); // and the clock is set back by hand
        clock.Advance(TimeSpan.FromMilliseconds(300));
        Assert.Equal(1000, clock.ElapsedMilliseconds);
        Assert.Equal(new DateTime(2026, 3, 29, 1, 30, 0, 500), clock.LocalNow);
        clock.Advance(TimeSpan.FromMilliseconds(-5000)); // time never runs backwards
        Assert.Equal(1000, clock.ElapsedMilliseconds);
    }

    [Fact]
    public void The_headless_clock_moves_with_the_simulated_frames_to_the_millisecond()
    {
        using var host = new HeadlessHost(new MemoryContentSource(), start: new DateTime(2026, 4, 1, 23, 59, 59, 0));
        host.EnterNewScene();
        host.Step(60);
        Assert.Equal(1000, host.Clock.ElapsedMilliseconds);
        Assert.Equal(new DateTime(2026, 4, 2, 0, 0, 0, 0), host.Clock.LocalNow);
        host.Step(1);
        // 61 frames at sixty a second last 1016.67 milliseconds, and the fraction is cut off, not
        // rounded up.
        Assert.Equal(1016, host.Clock.ElapsedMilliseconds);
        Assert.Equal("20260402000000016", host.Clock.LocalNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture));
    }
}
