using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Engine.Timing;
using Yume.Testing;

namespace Yume.Engine.Tests.Scenes;

public sealed class FrameLoopTests
{
    private sealed class Counter : Behaviour
    {
        public int Starts;
        public int FixedSteps;
        public int Frames;

        protected override void OnStart() => Starts++;

        protected override void FixedStep() => FixedSteps++;

        protected override void FrameStep() => Frames++;
    }

    private static (HeadlessHost Host, Counter Counter) HostWithCounter()
    {
        var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.Runtime.NewScene("test");
        Counter counter = scene.CreateObject("counter").AddComponent<Counter>();
        host.Runtime.Enter(scene);
        return (host, counter);
    }

    [Fact]
    public void Fixed_steps_run_at_fifty_hertz_of_scaled_time()
    {
        (HeadlessHost host, Counter counter) = HostWithCounter();
        using (host)
        {
            host.StepSeconds(1.0);
            Assert.Equal(1, counter.Starts);
            Assert.Equal(60, counter.Frames);
            Assert.InRange(counter.FixedSteps, 49, 50);
        }
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_but_not_frames_and_resumes_without_a_burst()
    {
        (HeadlessHost host, Counter counter) = HostWithCounter();
        using (host)
        {
            host.Step(6);
            int before = counter.FixedSteps;
            host.Runtime.Time.Scale = 0f;
            host.StepSeconds(2.0);
            Assert.Equal(before, counter.FixedSteps);
            Assert.Equal(126, counter.Frames);
            host.Runtime.Time.Scale = 1f;
            host.Step();
            Assert.InRange(counter.FixedSteps - before, 0, 1);
        }
    }

    [Fact]
    public void A_long_stall_catches_up_at_most_a_few_steps()
    {
        (HeadlessHost host, Counter counter) = HostWithCounter();
        using (host)
        {
            host.Runtime.RunFrame(5.0, Input.InputSnapshot.Idle);
            Assert.Equal(TimeState.MaxCatchUpSteps, counter.FixedSteps);
        }
    }
}
