/*
 * Tests timeWait, which notes the wall-clock time in StartTime at its first call, returns false
 * until more than the given milliseconds have passed, then clears the note and returns true. The
 * controller holds a single start, so consecutive waits share it. Some tests run the host until
 * the wait ends; others move the clock by hand to hit the limit exactly.
 */
using Yume.Engine.Hosting;
using Yume.Game.Core;

namespace Yume.Game.Tests.Core;

public sealed class WaitTests
{
    /// <summary>
    /// Half a second before a full minute, so a two-second wait crosses into 12:01 and would go
    /// wrong if only the seconds were subtracted.
    /// </summary>
    private static readonly DateTime HalfPastNoon = new(2026, 4, 1, 12, 0, 59, 500, DateTimeKind.Local);

    /// <summary>Calls <paramref name="wait"/> at every fixed step until it finishes; returns the wall-clock time then.</summary>
    private static DateTime FinishTime(HeadlessHost host, Func<bool> wait)
    {
        // Waits for a first fixed step so that the count has a baseline to be compared with.
        host.StepUntil(() => host.Runtime.Time.FixedStepCount > 0);
        long seen = host.Runtime.Time.FixedStepCount;
        while (true)
        {
            // A frame need not contain a fixed step, so the wait is called only when the count has
            // changed, much as an event list would call it.
            if (host.Runtime.Time.FixedStepCount != seen)
            {
                seen = host.Runtime.Time.FixedStepCount;
                if (wait())
                {
                    return host.Clock.LocalNow;
                }
            }
            host.Step();
        }
    }

    [Fact]
    public void A_two_second_wait_from_one_minute_to_noon_finishes_at_the_first_call_after_two_seconds()
    {
        using var host = CoreStage.Create(HalfPastNoon, CoreStage.Controller());
        host.Step();
        StepController controller = host.ControllerOf();
        Assert.False(controller.timeWait(2000));
        DateTime started = host.Clock.LocalNow;
        Assert.Equal(started.ToString("yyyyMMddHHmmssfff"), controller.StartTime);
        // Four digits for the year, two each for month, day, hour, minute and second, and three
        // for the milliseconds make 17.
        Assert.Equal(17, controller.StartTime!.Length);

        DateTime finished = FinishTime(host, () => controller.timeWait(2000));
        // The lower bound lies just above 2000 because exactly two seconds is not enough; the
        // upper one leaves 37 ms for the next call to come round.
        Assert.InRange((finished - started).TotalMilliseconds, 2000.001, 2000 + 20 + 17);
        Assert.Null(controller.StartTime);
    }

    [Fact]
    public void A_wait_of_nothing_finishes_at_the_first_call_a_millisecond_later()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        StepController controller = host.ControllerOf();
        Assert.False(controller.timeWait(0));
        // The clock has not moved between the two calls, and an elapsed time of 0 is not more than
        // 0.
        Assert.False(controller.timeWait(0));
        host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(controller.timeWait(0));
    }

    [Theory]
    [InlineData(-60)]
    [InlineData(60)]
    public void Turning_the_local_clock_neither_stalls_nor_shortens_a_wait(int minutes)
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        StepController controller = host.ControllerOf();
        controller.timeWait(1000);
        // Shifts local time by an hour in the middle of the wait. The elapsed time must not
        // notice: 999 ms is still too short and 1001 ms is enough.
        host.Clock.LocalOffset = TimeSpan.FromMinutes(minutes);
        host.Clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.False(controller.timeWait(1000));
        host.Clock.Advance(TimeSpan.FromMilliseconds(2));
        Assert.True(controller.timeWait(1000));
    }

    [Fact]
    public void A_wait_abandoned_half_way_leaves_its_start_for_the_next_wait()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        StepController controller = host.ControllerOf();
        controller.timeWait(5000);
        host.Clock.Advance(TimeSpan.FromMilliseconds(800));
        // This is the first call of the shorter wait, yet it finishes at once, because the 800 ms
        // are measured from the start that the 5000 ms wait left behind.
        Assert.True(controller.timeWait(500));
    }

    [Fact]
    public void The_wait_counts_on_while_the_game_stands_still()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        StepController controller = host.ControllerOf();
        controller.timeWait(1000);
        host.Runtime.Time.Scale = 0f;
        // Game time stands still, but the wall clock runs on for 1.5 seconds, which is more than
        // the wait asks for.
        host.StepSeconds(1.5);
        host.Runtime.Time.Scale = 1f;
        Assert.True(controller.timeWait(1000));
    }
}
