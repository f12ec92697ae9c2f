/*
 * Counts how often behaviours are started and stepped while a headless host runs frames. A frame
 * lasts 1/60 s and a fixed step 1/50 s of scaled time, so the two counts drift apart and are
 * checked separately. The tests of timing share HostWithCounter, which gives a scene with one
 * counter; the others build object trees and switch, move or destroy parts of them between steps.
 */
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

    /// <summary>
    /// The counter is added before the scene is entered, so it takes part from the first frame on.
    /// The caller has to dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Counter Counter) HostWithCounter()
    {
        var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.Runtime.NewScene("test");
        Counter counter = scene.CreateObject("counter").AddComponent<Counter>();
        host.Runtime.Enter(scene);
        return (host, counter);
    }

    /// <summary>Makes another counter on its own object as it starts, as a scene script building its scene does.</summary>
    private sealed class Builder : Behaviour
    {
        /// <summary>
        /// Null until this behaviour has started, so a test must step the host before reading it.
        /// </summary>
        public Counter? Made;

        protected override void OnStart() => Made = Object.Scene.CreateObject("made").AddComponent<Counter>();
    }

    [Fact]
    public void A_behaviour_starts_and_steps_only_while_it_and_its_whole_branch_are_switched_on()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        SceneObject street = scene.CreateObject("street");
        SceneObject shed = scene.CreateObject("shed");
        SceneObject lamp = scene.CreateObject("lamp", street);
        Counter counter = lamp.AddComponent<Counter>();
        Counter bell = scene.CreateObject("bell").AddComponent<Counter>();
        bell.Enabled = false;
        // The lamp hangs under the street and goes off with it, though the lamp and its counter
        // are themselves still on. The bell is held back the other way, by its own Enabled.
        street.SetActive(false);
        shed.SetActive(false);
        host.Step(30);
        Assert.Equal((0, 0), (counter.Starts, counter.Frames));
        Assert.Equal((0, 0), (bell.Starts, bell.Frames));

        street.SetActive(true);
        host.Step(3);
        Assert.Equal((1, 3), (counter.Starts, counter.Frames));

        lamp.Transform.SetParent(shed.Transform); // under a parent that is off
        host.Step(3);
        Assert.Equal(3, counter.Frames);
        // Back under a live parent it gets one more frame, 4 in all, but no second start: Starts
        // is still 1 at the end.
        lamp.Transform.SetParent(street.Transform);
        host.Step(1);
        // Destroying the street takes its child along, so the lamp's count stays at 4 and the lamp
        // leaves the scene's objects.
        street.Destroy();
        host.Step(3);
        Assert.Equal((1, 4), (counter.Starts, counter.Frames));
        Assert.DoesNotContain(lamp, scene.Objects);

        Assert.Equal(0, bell.Starts);
        bell.Enabled = true; // switched on by itself, on an object that was on all along
        host.Step(2);
        Assert.Equal((1, 2), (bell.Starts, bell.Frames));
    }

    [Fact]
    public void A_behaviour_made_by_another_one_starting_starts_in_the_next_pass()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        Builder builder = scene.CreateObject("builder").AddComponent<Builder>();
        host.Step(1); // the first frame has no fixed step, so no second pass
        Counter made = builder.Made!;
        Assert.Equal(0, made.Starts);
        // Three more frames bring further passes, in which the new counter has to start once and
        // not again.
        host.Step(3);
        Assert.Equal(1, made.Starts);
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
            // Fifty steps of 0.02 s fit into the second, but the sum of 60 frames may fall a hair
            // short of the last one, so 49 passes too.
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
            // Six frames before the stop and 120 during it.
            Assert.Equal(126, counter.Frames);
            host.Runtime.Time.Scale = 1f;
            host.Step();
            // Had the two seconds at a standstill been saved up, a hundred steps would be due now.
            // One frame may bring one at most.
            Assert.InRange(counter.FixedSteps - before, 0, 1);
        }
    }

    [Fact]
    public void A_long_stall_catches_up_at_most_a_few_steps()
    {
        (HeadlessHost host, Counter counter) = HostWithCounter();
        using (host)
        {
            // A single frame of five seconds is worth 250 fixed steps, and all beyond the cap must
            // not run in it. The runtime is called directly because the host's own steps are 1/60
            // s long.
            host.Runtime.RunFrame(5.0, Input.InputSnapshot.Idle);
            Assert.Equal(TimeState.MaxCatchUpSteps, counter.FixedSteps);
        }
    }
}
