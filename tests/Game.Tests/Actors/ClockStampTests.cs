/*
 * Checks clock stamps, which read as local time but measure waiting by elapsed time.
 */
using Yume.Engine.Hosting;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class ClockStampTests
{
    [Fact]
    public void Stamps_read_as_local_time_to_the_millisecond_and_the_first_lies_long_ago()
    {
        using HeadlessHost host = ActorStage.Create();
        host.StepSeconds(1.5);

        Assert.Equal("00000000000000000", ClockStamp.LongAgo.Text);
        // The longest possible wait makes any delay counted from LongAgo already over.
        Assert.Equal(long.MaxValue, ClockStamp.LongAgo.ElapsedMilliseconds(host.Clock));
        Assert.Equal(host.Clock.LocalNow.ToString("yyyyMMddHHmmssfff"), ClockStamp.Now(host.Clock).Text);
        Assert.StartsWith("20260401120001", ClockStamp.Now(host.Clock).Text);
    }

    [Fact]
    public void Setting_the_clock_back_an_hour_does_not_prolong_the_freeze()
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Pursuer("Oni", "[0, 0, 50]"));
        Charactor.Pause(host.Runtime);
        host.StepFixed(1);
        Charactor.Restart(host.Runtime);
        // The clock goes back after the release. A freeze measured in local time would last an
        // hour longer, and the character would still stand at 50 after 2.1 s.
        host.Clock.LocalOffset = TimeSpan.FromHours(-1);

        host.StepSeconds(2.1);

        Assert.True(host.Scene.Get("Oni").Transform.Position.Z < 50f, "the pursuit resumes 2000 ms after the release");
    }
}
