/*
 * Checks what becomes of exceptions thrown by component code under both settings of
 * RethrowFailures. With false the fault is logged and the game goes on; with true the exception
 * comes out of the call that ran the frame or the load. Setup puts a Faulty, which throws from
 * four kinds of callback, beside a Steady that must not suffer from it. The tests then step the
 * host and read the counters, the log and the number of live routines.
 */
using System.Collections;
using Yume.Engine.Hosting;
using Yume.Engine.Content;
using Yume.Engine.Tests.Content;
using Yume.Engine.Physics;
using Yume.Engine.Platform;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.Scenes;

public sealed class FaultToleranceTests
{
    private sealed class Faulty : Behaviour
    {
        public int Frames { get; private set; }

        public int RoutineSteps { get; private set; }

        protected override void OnStart() => StartRoutine(Failing());

        /// <summary>
        /// Throws on each fixed step, about fifty times a second, which is what puts logging once
        /// per callback to the test.
        /// </summary>
        protected override void FixedStep() => throw new InvalidOperationException("a fixed step fault");

        protected override void FrameStep() => Frames++;

        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("a contact fault");

        public void Broken() => throw new InvalidOperationException("a button fault");

        private IEnumerator Failing()
        {
            // The first part counts 1 and yields, the second counts 2 and throws. A final count of
            // 2 thus shows that the routine was resumed once and then dropped.
            RoutineSteps++;
            yield return null;
            RoutineSteps++;
            throw new InvalidOperationException("a routine fault");
        }
    }

    private sealed class Steady : Behaviour
    {
        public int FixedSteps { get; private set; }

        protected override void FixedStep() => FixedSteps++;
    }

    /// <summary>
    /// The caller owns the host and has to dispose it. Body and zone both stay at the origin, so
    /// their spheres overlap from the start and the trigger fault needs no movement.
    /// </summary>
    private static (HeadlessHost Host, Faulty Faulty, Steady Steady, UiButton Button) Setup(bool rethrow)
    {
        var host = new HeadlessHost(new MemoryContentSource());
        host.Runtime.RethrowFailures = rethrow;
        Scene scene = host.EnterNewScene();
        SceneObject body = scene.CreateObject("body");
        Faulty faulty = body.AddComponent<Faulty>();
        body.AddComponent(new SphereCollider());
        body.AddComponent<RigidBody>();
        scene.CreateObject("zone").AddComponent(new SphereCollider { IsTrigger = true });
        Steady steady = scene.CreateObject("steady").AddComponent<Steady>();
        UiButton button = scene.CreateObject("button").AddComponent(new UiButton { Rect = new UiRect(0, 0, 200, 100) });
        // The button calls Broken by name on the Faulty, so the log has to blame 'body' and not
        // the button.
        button.OnPress.Add(new SceneCall(faulty, nameof(Faulty.Broken)));
        return (host, faulty, steady, button);
    }

    [Fact]
    public void On_the_desktop_a_delayed_call_that_fails_is_logged_as_a_routine_fault_and_the_next_one_is_still_made()
    {
        (HeadlessHost host, _, Steady steady, _) = Setup(rethrow: false);
        using (host)
        {
            int made = 0;
            // Both calls belong to the same behaviour, and the failing one falls due first, so the
            // second proves that the owner's other calls are kept.
            steady.CallAfter(0.1f, () => throw new InvalidOperationException("a delayed fault"));
            steady.CallAfter(0.2f, () => made++);
            host.StepSeconds(1);
            Assert.Equal(1, made);
            Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Steady on 'steady' failed in a timed routine") && l.Message.Contains("a delayed fault"));
        }
    }

    [Fact]
    public void On_the_desktop_a_faulty_behaviour_is_logged_once_per_callback_and_the_game_goes_on()
    {
        (HeadlessHost host, Faulty faulty, Steady steady, UiButton button) = Setup(rethrow: false);
        using (host)
        {
            host.StepSeconds(1);
            host.Click("button").Click("button");
            // One second is 60 frames and each click takes two more, which makes 64.
            Assert.Equal(64, faulty.Frames);
            Assert.True(steady.FixedSteps >= 49);
            Assert.Equal(2, faulty.RoutineSteps);
            Assert.Equal(0, host.Runtime.Routines.Count);
            string[] errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
            // One line for each of the four callbacks, although the fixed step failed some fifty
            // times and the button twice.
            Assert.Equal(4, errors.Length);
            foreach (string fault in new[] { "a fixed step fault", "a contact fault", "a routine fault", "a button fault" })
            {
                Assert.Single(errors, e => e.Contains(fault) && e.Contains("Faulty on 'body'"));
            }
            Assert.True(button.Interactable);
        }
    }

    [Fact]
    public void A_component_that_fails_as_it_is_attached_or_ended_breaks_neither_a_load_nor_a_scene_change()
    {
        using var folder = new SceneFolder()
            .With("broken.jsonc", """{ "objects": [ { "name": "Trap", "components": [ { "type": "FailsOnAttach" } ] } ] }""")
            .With("stage00.jsonc", """{ "objects": [ { "name": "Title", "components": [ { "type": "FailsOnEnd" } ] } ] }""");
        folder.Host.Runtime.RethrowFailures = false;
        folder.Host.Load("broken");
        // The failed load leaves the game in stage00 and not in a half-built 'broken'.
        Assert.Equal("stage00", folder.Host.Scene.Name);
        Assert.Contains(folder.Host.Log.Lines, l => l.Message.Contains("'Trap'") && l.Message.Contains("failed as it was attached"));
        // Loading stage00 over itself ends the Title that is already there, which is what brings
        // its OnDestroyed to fail.
        folder.Host.Load("stage00");
        Assert.Contains(folder.Host.Log.Lines, l => l.Message.Contains("FailsOnEnd on 'Title' failed in OnDestroyed"));

        folder.Host.Runtime.RethrowFailures = true;
        Assert.Throws<InvalidOperationException>(() => folder.Host.Load("broken"));
    }

    [Fact]
    public void Under_test_a_fault_fails_the_test_that_met_it_with_its_own_exception()
    {
        (HeadlessHost host, _, _, _) = Setup(rethrow: true);
        using (host)
        {
            // Throws accepts only this exact type, so a wrapped exception would fail here. Which
            // of the faults comes first is left open: the message of each ends in " fault".
            var fault = Assert.Throws<InvalidOperationException>(() => host.StepSeconds(1));
            Assert.EndsWith(" fault", fault.Message);
        }
    }
}
