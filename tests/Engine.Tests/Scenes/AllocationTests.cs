using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Animation;
using Yume.Engine.Audio;
using Yume.Engine.Input;
using Yume.Engine.Math;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.Scenes;

public sealed class AllocationTests
{
    private sealed class Walker : Behaviour
    {
        protected override void FixedStep() => Transform.Position += new Vector3(0.1f, 0, 0);
    }

    [Fact]
    public void Headless_frames_of_a_busy_scene_allocate_nothing_after_warm_up()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        SceneObject heroine = BusyScene(host);

        host.MovePointer(new Vector2(640, 360)).Hold(Key.D).Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(heroine.Transform.Position.X > 30f); // she walked past the posts, sliding along them
    }

    /// <summary>The host's own random player (taps, drags, keys, buttons) makes no garbage from frame to frame either, so a long random run measures the game's.</summary>
    [Fact]
    public void Random_input_through_the_host_allocates_nothing_after_warm_up()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        BusyScene(host);

        host.PlayRandomly(600, seed: 3);
        // A run makes its seeded generator and nothing more, however long it is.
        Assert.Equal(Allocated(() => host.PlayRandomly(60, seed: 4)), Allocated(() => host.PlayRandomly(3000, seed: 5)));
    }

    /// <summary>
    /// A fresh host, as each of the bench's stretches has, holding one key more every frame until it holds them all:
    /// the host's own bookkeeping of the input has room for every key from the start. (An empty scene, so that only
    /// the host and the engine's reading of the input count.)
    /// </summary>
    [Fact]
    public void A_fresh_host_holding_more_and_more_keys_allocates_nothing()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        host.EnterNewScene();
        host.Step(60);
        Key[] keys = Enum.GetValues<Key>();
        Assert.Equal(0, Allocated(() =>
        {
            foreach (Key key in keys)
            {
                host.Hold(key).Step();
            }
        }));
    }

    private static long Allocated(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Posts to slide along, a walking heroine with a body, a trigger, a button, a label, a stick and sounds; hands back the heroine.</summary>
    private static SceneObject BusyScene(HeadlessHost host)
    {
        Scene scene = host.EnterNewScene();
        for (int i = 0; i < 30; i++)
        {
            SceneObject post = scene.CreateObject($"post{i}");
            post.Transform.Position = new Vector3(i * 3, 0, 2.2f);
            post.Transform.Rotation = Rotations.FromYawDegrees(i * 10);
            post.AddComponent<BoxCollider>();
        }
        SceneObject heroine = scene.CreateObject("heroine");
        heroine.AddComponent(new CapsuleCollider { Radius = 1f, Height = 16f });
        heroine.AddComponent<RigidBody>();
        heroine.AddComponent<Walker>();
        heroine.AddComponent(new Animator { Parameters = new() { "Walk" } }).Enabled = true;
        SceneObject zone = scene.CreateObject("zone");
        zone.Transform.Position = new Vector3(50, 0, 0);
        zone.AddComponent(new SphereCollider { Radius = 3f, IsTrigger = true });
        SceneObject canvas = scene.CreateObject("canvas");
        canvas.AddComponent(new UiButton { Rect = new UiRect(100, 100, 300, 100) });
        canvas.AddComponent(new UiLabel { Text = "夢の中" });
        scene.CreateObject("stick").AddComponent(new OnScreenJoystick { Rect = new UiRect(100, 700, 300, 300) });
        // A made clip playing on loop, as an effect or a piece the library keeps.
        host.Runtime.Audio.Library.Register("hum", () => new AudioClip("hum", new short[3200], 32000, 1));
        foreach (string clip in new[] { "hum", "none" })
        {
            var source = new AudioSource { Clip = clip, Loop = true };
            scene.CreateObject(clip).AddComponent(source);
            source.Play();
        }
        return heroine;
    }
}
