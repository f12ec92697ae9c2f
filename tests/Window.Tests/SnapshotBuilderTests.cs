using Yume.Engine.Input;
using Yume.Engine.Raylib.Input;

namespace Yume.Window.Tests;

/// <summary>The desktop's input, from what the devices said each frame to what the engine sees held.</summary>
public sealed class SnapshotBuilderTests
{
    /// <summary>
    /// Each frame as the devices said it, space-separated: "d" down now, "p" went down since the last frame,
    /// "dp" both, "-" neither; and what is shown held, frame by frame.
    /// </summary>
    [Theory]
    [InlineData("p -", "1 0")]             // pressed and let go between two frames
    [InlineData("dp d d -", "1 1 1 0")]    // held for three frames
    [InlineData("p p - -", "1 0 1 0")]     // two quick taps in a row
    [InlineData("dp d dp d -", "1 1 0 1 0")] // let go and pressed again between two frames
    [InlineData("p dp d -", "1 0 1 0")]    // a tap, then a press that is held
    public void No_press_is_lost_and_each_is_released_before_the_next(string frames, string shown)
    {
        var builder = new SnapshotBuilder();
        string seen = string.Join(' ', frames.Split(' ').Select(f =>
        {
            bool down = f.Contains('d');
            bool pressed = f.Contains('p');
            InputSnapshot snapshot = builder.Build(new DeviceFrame
            {
                Down = down ? new HashSet<Key> { Key.Space } : new HashSet<Key>(),
                Pressed = pressed ? new HashSet<Key> { Key.Space } : new HashSet<Key>(),
                PointerDown = down,
                PointerPressed = pressed,
            });
            bool key = snapshot.HeldKeys.Contains(Key.Space);
            Assert.Equal(key, snapshot.PointerHeld);
            Assert.DoesNotContain(Key.Enter, snapshot.HeldKeys);
            return key ? "1" : "0";
        }));
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void Input_held_still_costs_no_allocation_and_a_change_leaves_earlier_snapshots_as_they_were()
    {
        var builder = new SnapshotBuilder();
        var frame = new DeviceFrame { Down = new HashSet<Key> { Key.Up }, PointerPosition = new(10, 20) };
        InputSnapshot first = builder.Build(frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            builder.Build(frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        InputSnapshot moved = builder.Build(new DeviceFrame { Down = new HashSet<Key> { Key.Left }, PointerPosition = new(30, 40), PointerDown = true });
        Assert.Equal(new[] { Key.Up }, first.HeldKeys);
        Assert.Equal(new System.Numerics.Vector2(10, 20), first.PointerPosition);
        Assert.False(first.PointerHeld);
        Assert.Equal(new[] { Key.Left }, moved.HeldKeys);
        Assert.True(moved.PointerHeld);
    }
}
