using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Input;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.Dialogue;
using Yume.Game.Scenes.Chapters;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Performance;

/// <summary>
/// The real game played headless makes no garbage from frame to frame, so that a long session never stalls for
/// the collector: walking the street freely, with a bubble open, and under random keys and pointer.
/// </summary>
public sealed class FrameGarbageTests
{
    private const int Frames = 600;

    [Fact]
    public void Walking_the_street_in_free_play_allocates_nothing()
    {
        using HeadlessHost host = FreeStreet();
        // South to the wall at the end of the street, then on pressing against it: measured once she is there
        // and the contacts on the way have been met (their bookkeeping grows on the first ones).
        host.Hold(Key.Down).Step(900);
        Assert.Equal(0, SteadyAllocation(() => host.Step(Frames)));
    }

    [Fact]
    public void A_bubble_held_open_allocates_nothing()
    {
        using HeadlessHost host = GameHost.Create();
        host.Load("stage02").StepUntil(() => host.Scene.Get("FukidashiBackground").ActiveInHierarchy, 30, "the opening bubble");
        host.Step(60);
        long allocated = SteadyAllocation(() => host.Step(Frames));
        Assert.True(host.Scene.Get("FukidashiBackground").ActiveInHierarchy);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Bubble after bubble read by taps: pages turn, portraits and name plates change, the bubble closes and the next
    /// one opens on records made the first time round.
    /// </summary>
    [Fact]
    public void Reading_bubble_after_bubble_allocates_nothing()
    {
        using HeadlessHost host = GameHost.Create();
        FukidashiController bubbles = host.Load("bubble_demo").Component<FukidashiController>("Fukidashi");
        ReadOn(host, bubbles, Frames);
        int opened = 0;
        long allocated = SteadyAllocation(() => opened += ReadOn(host, bubbles, 2 * Frames));
        Assert.True(opened >= 4, $"only {opened} bubbles opened");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The last ending read through by taps: each of its bubbles opens for the first time in its runtime, on a list
    /// made as the scene was entered. Only the frames in which a bubble opened count (the ending does much else
    /// besides). Read through once before in another runtime, so that what the process makes once and for all (the
    /// script's tables of portraits) is not counted.
    /// </summary>
    [Fact]
    public void An_endings_bubbles_opening_for_the_first_time_allocate_nothing()
    {
        ReadEnding();
        (long allocated, int opened) = ReadEnding();
        Assert.True(opened >= 20, $"only {opened} bubbles opened");
        Assert.Equal(0, allocated);
    }

    /// <summary>What the frames in which a bubble of the last ending opened allocated, and how many opened, read to its end.</summary>
    private static (long Allocated, int Opened) ReadEnding()
    {
        using HeadlessHost host = GameHost.Create();
        Scene ending = host.Load("stage_end06").Step(60).Scene;
        FukidashiController bubbles = host.Component<FukidashiController>("Fukidashi");
        long allocated = 0;
        int opened = 0;
        for (int frame = 0; host.Scene == ending; frame++)
        {
            Assert.True(frame < 60 * Frames, "the ending is still playing");
            if (frame % 8 == 0)
            {
                host.Hold(Key.Space);
            }
            else
            {
                host.Release(Key.Space);
            }
            string shown = bubbles.getProcessId();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (!ReferenceEquals(bubbles.getProcessId(), shown))
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                opened++;
            }
        }
        return (allocated, opened);
    }

    /// <summary>
    /// Someone who first appears well into a scene, as the devil steps out of his smoke in the last ending: his body
    /// was built as the scene was entered, and the frame in which he appears makes nothing.
    /// </summary>
    [Fact]
    public void A_figure_appearing_for_the_first_time_allocates_nothing()
    {
        using HeadlessHost host = GameHost.Create();
        SceneObject devil = host.Load("stage_end06").Step(60).Scene.Get("Devil");
        Assert.False(devil.ActiveInHierarchy);
        Assert.Equal(0, Allocated(() =>
        {
            devil.SetActive(true);
            host.Step();
        }));
        Assert.True(host.Scene.Get("Devil.Body").ActiveInHierarchy);
    }

    /// <summary>
    /// The last ending's smoke and bursts of light, each played for the first time well into the scene, as its story
    /// plays them: one of each kind first, so that only what a first playing makes is measured. The others are
    /// played in two rounds, each with both kinds, and the smaller counts: a first playing that grows its lists shows
    /// in both, a one-off of the machine's (as in the steady measure below) in one.
    /// </summary>
    [Fact]
    public void Smoke_and_bursts_playing_for_the_first_time_allocate_nothing()
    {
        using HeadlessHost host = GameHost.Create();
        host.Load("stage_end06").Step(60);
        List<ParticleEffect> effects = host.Scene.ComponentsOf<ParticleEffect>().ToList();
        List<ParticleEffect> first = effects.DistinctBy(e => e.Kind).ToList();
        List<ParticleEffect> later = effects.Except(first).ToList();
        List<ParticleEffect>[] rounds = [later.Where((_, i) => i % 2 == 0).ToList(), later.Where((_, i) => i % 2 == 1).ToList()];
        Assert.All(rounds, round => Assert.Equal(first.Count, round.DistinctBy(e => e.Kind).Count()));
        void Play(List<ParticleEffect> some)
        {
            foreach (ParticleEffect effect in some)
            {
                EventController.playEffect(effect, Vector3.Zero);
                host.Step(180);
            }
        }
        Play(first);
        Assert.Equal(0, System.Math.Min(Allocated(() => Play(rounds[0])), Allocated(() => Play(rounds[1]))));
    }

    /// <summary>Presses Space every few frames, as a reader taps on; how many bubbles opened meanwhile.</summary>
    private static int ReadOn(HeadlessHost host, FukidashiController bubbles, int frames)
    {
        int opened = 0;
        string shown = bubbles.getProcessId();
        for (int frame = 0; frame < frames; frame += 8)
        {
            host.Press(Key.Space).Step(6);
            if (!ReferenceEquals(bubbles.getProcessId(), shown))
            {
                shown = bubbles.getProcessId();
                opened++;
            }
        }
        return opened;
    }

    /// <summary>
    /// Scenes left alone go on by themselves: the level crossing flashes and its bar moves every step; the display's
    /// showcase fades out and in after timed waits, round after round.
    /// </summary>
    [Theory]
    [InlineData("stage05")]
    [InlineData("hud_test")]
    public void A_scene_left_alone_allocates_nothing(string scene)
    {
        using HeadlessHost host = GameHost.Create();
        host.Load(scene).Step(120);
        Assert.Equal(0, SteadyAllocation(() => host.Step(Frames)));
    }

    /// <summary>
    /// Keys and the pointer at random, over the upper half of the screen, away from the buttons and the stick:
    /// whatever the scene lets a player steer runs about. The input is made beforehand, so that only the
    /// game's own allocations count.
    /// </summary>
    [Theory]
    [InlineData("demo")]
    [InlineData("hud_test")]
    [InlineData("bubble_demo")]
    public void Random_keys_and_pointer_allocate_nothing(string scene)
    {
        using HeadlessHost host = GameHost.Create();
        host.Load(scene);
        var random = new Random(19);
        Key[] keys = { Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Shift };
        InputSnapshot[] input = Enumerable.Range(0, Frames).Select(_ => new InputSnapshot
        {
            HeldKeys = keys.Where(_ => random.Next(3) == 0).ToHashSet(),
            PointerPosition = new Vector2(random.Next(host.Runtime.Screen.Width), random.Next(host.Runtime.Screen.Height / 2)),
        }).ToArray();
        foreach (InputSnapshot snapshot in input.Take(120))
        {
            host.Runtime.RunFrame(HeadlessHost.FrameSeconds, snapshot);
        }
        Assert.Equal(0, SteadyAllocation(() =>
        {
            foreach (InputSnapshot snapshot in input)
            {
                host.Runtime.RunFrame(HeadlessHost.FrameSeconds, snapshot);
            }
        }));
    }

    /// <summary>
    /// What the frames allocate in steady play: measured over one stretch and, if it made anything, over a second,
    /// the smaller of the two. Garbage the frames make shows in both; a one-off does not come again (the runtime
    /// compiling a method afresh, whose moment a loaded machine shifts into the first stretch).
    /// </summary>
    private static long SteadyAllocation(Action frames)
    {
        long first = Allocated(frames);
        return first == 0 ? 0 : System.Math.Min(first, Allocated(frames));
    }

    private static long Allocated(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static HeadlessHost FreeStreet()
    {
        HeadlessHost host = GameHost.Create();
        new SaveController02(host.Settings).complete_Event02_01_Prologue();
        return host.Load("stage02").Step(60);
    }
}
