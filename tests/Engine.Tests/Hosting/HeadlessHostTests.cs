/*
 * Checks the headless host that other tests drive the engine with: stepping time, feeding keys,
 * keeping settings between runs and finding components by object name. Hosts run on an in-memory
 * content source, and most tests enter a new empty scene before adding objects or stepping. The
 * failure cases matter as much, since their messages are what a failing test shows.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Input;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Records a key in each frame that reports it as pressed, so a press lasting two frames would
    /// appear twice.
    /// </summary>
    private sealed class KeyWatcher : Behaviour
    {
        public List<Key> Pressed { get; } = new();

        protected override void FrameStep()
        {
            foreach (Key key in new[] { Key.Space, Key.Escape })
            {
                if (Runtime.Input.WasPressed(key))
                {
                    Pressed.Add(key);
                }
            }
        }
    }

    [Fact]
    public void Fixed_steps_can_be_stepped_exactly_and_a_wait_that_never_ends_says_what_it_waited_for()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        host.EnterNewScene();
        host.StepFixed(7);
        Assert.Equal(7, host.Runtime.Time.FixedStepCount);
        // At scale zero game time stands still and a fixed step can never come due, so asking for
        // one must throw instead of looping forever.
        host.Runtime.Time.Scale = 0f;
        Assert.Throws<InvalidOperationException>(() => host.StepFixed(1));
        var timeout = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, maxSeconds: 1, what: "the bus"));
        Assert.Contains("the bus", timeout.Message);
    }

    [Fact]
    public void Key_presses_last_one_frame_each()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        KeyWatcher watcher = host.EnterNewScene().CreateObject("watcher").AddComponent<KeyWatcher>();
        // Two presses in a row must register separately, while Escape, held through five frames,
        // counts once.
        host.Press(Key.Space).Press(Key.Space).Hold(Key.Escape).Step(5);
        Assert.Equal(new[] { Key.Space, Key.Space, Key.Escape }, watcher.Pressed);
    }

    [Fact]
    public void Two_hosts_on_one_data_folder_share_what_was_saved_as_a_restarted_game_would()
    {
        string dir = Directory.CreateTempSubdirectory("yume-restart-").FullName;
        try
        {
            // The first host is disposed before the second opens, as when a game is closed and
            // started again.
            using (var first = new HeadlessHost(new MemoryContentSource(), dataDir: dir))
            {
                first.Settings.SetString("Scene", "Scene04");
                first.Settings.Save();
            }
            // Disposed at the end of the try block, so the host has let go of the folder before
            // finally deletes it.
            using var second = new HeadlessHost(new MemoryContentSource(), dataDir: dir);
            Assert.Equal("Scene04", second.Runtime.Settings.GetString("Scene"));
            Assert.True(Directory.Exists(dir)); // a folder the test gave is the test's to remove
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_host_finds_components_by_object_name_and_says_clearly_when_there_is_none()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        scene.CreateObject("ok").AddComponent(new UiButton());
        Assert.NotNull(host.Component<UiButton>("ok"));
        Assert.Contains("'ok' has no UiLabel", Assert.Throws<InvalidOperationException>(() => host.Component<UiLabel>("ok")).Message);
        Assert.Contains("'missing'", Assert.Throws<KeyNotFoundException>(() => host.Click("missing")).Message);
    }
}
