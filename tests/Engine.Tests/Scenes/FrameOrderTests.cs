/*
 * Checks the order of work within a frame, and which parts of it follow scaled time. A Recorder
 * writes a line to its Log from each callback, and Setup has the renderer and the SceneLoaded
 * event write to the same list, so the list reads as the order in which the runtime did things.
 * The remaining tests step the host at different time scales to check waits and delayed calls, and
 * look at what survives a scene load and the end of an owner.
 */
using System.Collections;
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Physics;
using Yume.Engine.Platform;
using Yume.Engine.Scenes;
using Yume.Engine.Timing;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.Scenes;

public sealed class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// Scenes to ask for in the next fixed step, in this order. A test fills it between frames.
        /// </summary>
        public List<string> LoadsToAsk { get; } = new();

        protected override void OnStart() => StartRoutine(Every());

        protected override void FixedStep()
        {
            // The pointer is read here, in the earliest callback of a frame, to show that input is
            // taken in before the fixed steps.
            Log.Add(Runtime.Input.PointerPressed ? "fixed, pointer down" : "fixed");
            foreach (string scene in LoadsToAsk)
            {
                Runtime.LoadScene(scene);
            }
            // Emptied so that a later fixed step does not ask for the same loads again.
            LoadsToAsk.Clear();
        }

        protected override void OnCollisionBegin(Contact contact) => Log.Add("contact");

        protected override void FrameStep() => Log.Add("frame");

        private IEnumerator Every()
        {
            // Never ends by itself, so it writes one line a frame until its owner goes. Any
            // "routine" in the log after that would mean it was left running.
            while (true)
            {
                Log.Add("routine");
                yield return null;
            }
        }
    }

    private sealed class DrawLog(List<string> log) : IFrameRenderer
    {
        public void Render(Runtime runtime) => log.Add("draw");
    }

    /// <summary>
    /// Kept by the runtime under its type and not by a scene, which is why its value can outlive a
    /// load.
    /// </summary>
    private sealed class Global
    {
        public int Value { get; set; }
    }

    private static (HeadlessHost Host, Recorder Recorder) Setup()
    {
        var content = new MemoryContentSource()
            .Add("scenes/next.jsonc", "{ \"objects\": [ { \"name\": \"nothing\" } ] }")
            .Add("scenes/other.jsonc", "{ \"objects\": [] }");
        var host = new HeadlessHost(content);
        Scene scene = host.EnterNewScene();
        SceneObject heroine = scene.CreateObject("heroine");
        heroine.AddComponent(new SphereCollider());
        heroine.AddComponent<RigidBody>();
        Recorder recorder = heroine.AddComponent<Recorder>();
        // Post and heroine both stand at the origin, so their spheres touch and the first fixed
        // step already brings a contact.
        scene.CreateObject("post").AddComponent(new SphereCollider());
        host.Runtime.Renderer = new DrawLog(recorder.Log);
        // The handler keeps hold of the first recorder's list, so the load is still noted after
        // that recorder's scene has gone.
        host.Runtime.SceneLoaded += s => recorder.Log.Add($"loaded {s.Name}");
        return (host, recorder);
    }

    [Fact]
    public void A_frame_runs_input_fixed_steps_contacts_frame_steps_routines_drawing_and_then_the_scene_load()
    {
        (HeadlessHost host, Recorder recorder) = Setup();
        using (host)
        {
            host.Step(); // 1/60 s: no fixed step is due yet
            // The first "routine" comes from OnStart, as StartRoutine runs up to the first yield
            // at once. The second is the routine resumed after the frame step.
            Assert.Equal(new[] { "routine", "frame", "routine", "draw" }, recorder.Log);
            recorder.Log.Clear();
            recorder.LoadsToAsk.Add("next");
            // Putting the pointer down also runs a frame. Two frames make 0.033 s, so one fixed
            // step of 0.02 s is now due, and it asks for the load. The scene changes only after
            // drawing.
            host.PointerDown(new Vector2(5, 5));
            Assert.Equal(new[] { "fixed, pointer down", "contact", "frame", "routine", "draw", "loaded next" }, recorder.Log);
            Assert.Equal("next", host.Scene.Name);
            Assert.Null(host.Runtime.PendingScene);
        }
    }

    [Fact]
    public void Only_one_scene_load_is_pending_and_the_later_request_wins()
    {
        (HeadlessHost host, Recorder recorder) = Setup();
        using (host)
        {
            recorder.LoadsToAsk.AddRange(new[] { "next", "other" });
            // It takes two frames because the first has no fixed step, and the loads are asked for
            // in one. Both requests then fall into the same step, and the warning names the one
            // given up and the one kept.
            host.Step(2);
            Assert.Single(recorder.Log, line => line.StartsWith("loaded", StringComparison.Ordinal));
            Assert.Equal("other", host.Scene.Name);
            Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'next'") && l.Message.Contains("'other'"));
        }
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_contacts_but_frames_input_routines_and_buttons_go_on()
    {
        (HeadlessHost host, Recorder recorder) = Setup();
        using (host)
        {
            int pressed = 0;
            SceneObject ok = host.Scene.CreateObject("ok");
            ok.AddComponent(new UiButton { Rect = new UiRect(0, 0, 200, 100) }).Pressed += () => pressed++;
            host.Runtime.Time.Scale = 0f;
            host.Click("ok");
            host.Step(30);
            Assert.Equal(1, pressed);
            Assert.DoesNotContain(recorder.Log, line => line.StartsWith("fixed", StringComparison.Ordinal) || line == "contact");
            // The click takes two frames and the steps thirty. The routine may have more lines
            // than that, since its first part runs as it is started.
            Assert.Equal(32, recorder.Log.Count(line => line == "frame"));
            Assert.True(recorder.Log.Count(line => line == "routine") >= 32);

            host.Runtime.Time.Scale = 1f;
            // Two frames at full speed are enough for one fixed step, and with it the contact held
            // back so far.
            host.Step(2);
            Assert.Contains("contact", recorder.Log);
        }
    }

    [Fact]
    public void Routines_wait_in_scaled_time_and_end_silently_with_their_owner()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        Recorder owner = scene.CreateObject("owner").AddComponent<Recorder>();
        var log = new List<string>();
        IEnumerator Waiting()
        {
            log.Add("started");
            yield return new WaitSeconds(1f);
            log.Add("one second");
            yield return new WaitSeconds(1f);
            log.Add("two seconds");
        }
        owner.StartRoutine(Waiting());
        Assert.Equal(new[] { "started" }, log); // the first part runs at once

        host.Runtime.Time.Scale = 0f;
        host.StepSeconds(5);
        Assert.Equal(new[] { "started" }, log);
        host.Runtime.Time.Scale = 0.5f;
        // At half speed 1.9 s count as 0.95 s, just short of the wait. The next 0.2 s bring it to
        // 1.05 s.
        host.StepSeconds(1.9);
        Assert.Equal(new[] { "started" }, log);
        host.StepSeconds(0.2);
        Assert.Equal(new[] { "started", "one second" }, log);

        // The second wait has begun but is not over. Its routine goes with the owner, as does the
        // recorder's own, so none are left.
        owner.Object.Destroy();
        host.StepSeconds(5);
        Assert.Equal(new[] { "started", "one second" }, log);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void A_delayed_call_waits_in_scaled_time_like_a_routine_and_asking_for_one_makes_no_garbage()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        Recorder owner = scene.CreateObject("owner").AddComponent<Recorder>();
        host.Step();
        int routines = host.Runtime.Routines.Count; // the recorder's own
        int calls = 0;
        // Made once beforehand, since creating the delegate inside the measured stretch would
        // itself allocate.
        Action call = () => calls++;
        owner.CallAfter(0f, call);
        Assert.Equal(0, calls); // never in the pass that asks for it
        host.Step();
        Assert.Equal(1, calls);

        // One call has been asked for and made already, so this measures a repeated request and
        // not the first use.
        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.CallAfter(1f, call);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A waiting call counts among the routines until it is made.
        Assert.Equal(routines + 1, host.Runtime.Routines.Count);
        host.Runtime.Time.Scale = 0f;
        host.StepSeconds(5);
        host.Runtime.Time.Scale = 0.5f;
        host.StepSeconds(1.9);
        Assert.Equal(1, calls);
        host.StepSeconds(0.2);
        Assert.Equal(2, calls);
        // Long enough for another 2.5 s of scaled time, so a call that repeated itself would show.
        host.StepSeconds(5);
        Assert.Equal(2, calls);
        Assert.Equal(routines, host.Runtime.Routines.Count);

        owner.CallAfter(1f, call);
        // Destroyed before the second is up, so the call is dropped and the count stays at 2.
        owner.Object.Destroy();
        host.StepSeconds(2);
        Assert.Equal(2, calls);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void Time_scale_settings_and_globals_outlive_a_scene_load_while_its_routines_do_not()
    {
        (HeadlessHost host, Recorder recorder) = Setup();
        using (host)
        {
            host.Runtime.Time.Scale = 0f;
            host.Runtime.Settings.SetInt("KeyHpCount", 2);
            host.Runtime.Global<Global>().Value = 7;
            // Changes the scene at once instead of at the end of a frame. The log is cleared after
            // it, so a "routine" line found later could only come from a routine that outlived its
            // scene.
            host.Runtime.LoadSceneNow("next");
            recorder.Log.Clear();
            host.Step(3);
            Assert.Equal(0f, host.Runtime.Time.Scale);
            Assert.Equal(2, host.Runtime.Settings.GetInt("KeyHpCount"));
            Assert.Equal(7, host.Runtime.Global<Global>().Value);
            Assert.DoesNotContain("routine", recorder.Log);
        }
    }
}
