/*
 * Drives an on-screen joystick in a headless host with drags, keys and a pad's stick, and compares
 * the raw axes with the knob. The axes carry the knob's travel in pixels, not a share from -1 to
 * 1, so the expected numbers depend on the screen width. Setup hands the host to the test, which
 * disposes it. Input is given to the host first and read after a step, except for a release, which
 * is checked without one.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Input;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.UI;

public sealed class JoystickTests
{
    /// <summary>
    /// The default width gives a radius of 1280 / 16 = 80 pixels, on which the numbers of the tests
    /// with no width of their own rest.
    /// </summary>
    private static (HeadlessHost Host, OnScreenJoystick Stick) Setup(int screenWidth = 1280, int screenHeight = 720)
    {
        var host = new HeadlessHost(new MemoryContentSource());
        host.Runtime.Screen.Resize(screenWidth, screenHeight);
        Scene scene = host.EnterNewScene();
        OnScreenJoystick stick = scene.CreateObject("stick").AddComponent(new OnScreenJoystick { Rect = new UiRect(100, 600, 300, 300) });
        host.Step();
        return (host, stick);
    }

    private static Vector2 Axes(HeadlessHost host) =>
        new(host.Runtime.Input.GetAxisRaw("Horizontal"), host.Runtime.Input.GetAxisRaw("Vertical"));

    /// <summary>
    /// The radius is a whole number, so 1919 / 16 gives 119. A drag of (300, 400) is 500 long and
    /// shrinks by 80 / 500 to (48, 64).
    /// </summary>
    [Theory]
    [InlineData(1280, 30f, 40f, 30f, 40f)] // inside the radius of 80: as dragged, right and up positive
    [InlineData(1280, -30f, -40f, -30f, -40f)]
    [InlineData(1280, 300f, 400f, 48f, 64f)] // scaled down to 80 along the same direction
    [InlineData(1000, 0f, 100f, 0f, 62f)] // 1000 / 16 is 62 in whole pixels
    [InlineData(1919, -500f, 0f, -119f, 0f)]
    public void The_knob_follows_a_drag_within_a_sixteenth_of_the_screen_width(int width, float dx, float dy, float h, float v)
    {
        (HeadlessHost host, OnScreenJoystick stick) = Setup(width, width * 9 / 16);
        using (host)
        {
            host.DragJoystick(new Vector2(dx, dy)).Step();
            Assert.Equal(width / 16, stick.Radius);
            Assert.Equal(h, Axes(host).X, 3);
            Assert.Equal(v, Axes(host).Y, 3);
            Assert.Equal(new Vector2(h, v), stick.Knob, new Vector2Comparer());

            // No step follows the release, so axes and knob must both be zero at once.
            host.ReleaseJoystick();
            Assert.Equal(Vector2.Zero, Axes(host));
            Assert.Equal(Vector2.Zero, stick.Knob);
        }
    }

    [Fact]
    public void A_reset_moves_only_the_knob()
    {
        (HeadlessHost host, OnScreenJoystick stick) = Setup();
        using (host)
        {
            host.DragJoystick(new Vector2(50, 0)).Step();
            // The reset separates knob from axes: the knob goes to zero while the axes keep the
            // last drag's 50 through three more steps.
            stick.ResetPosition();
            host.Step(3);
            Assert.Equal(Vector2.Zero, stick.Knob);
            Assert.Equal(new Vector2(50, 0), Axes(host));
            host.DragJoystick(new Vector2(20, 10)).Step(); // the next drag takes over again
            Assert.Equal(new Vector2(20, 10), Axes(host));
        }
    }

    [Fact]
    public void Hiding_discards_the_axes_and_a_re_shown_stick_reads_zero_until_the_next_drag()
    {
        (HeadlessHost host, OnScreenJoystick stick) = Setup();
        using (host)
        {
            host.DragJoystick(new Vector2(60, 0)).Step();
            stick.Object.SetActive(false);
            host.Step();
            Assert.Equal(Vector2.Zero, Axes(host));
            // Showing the stick again must not revive the 60 from before, even though the knob
            // still stands there; a new drag has to set the axes.
            stick.Object.SetActive(true);
            host.Step(3); // the finger is still down, held still
            Assert.Equal(Vector2.Zero, Axes(host));
            Assert.Equal(new Vector2(60, 0), stick.Knob); // the knob stays where it was
            host.DragJoystick(new Vector2(0, -30)).Step();
            Assert.Equal(new Vector2(0, -30), Axes(host));
        }
    }

    [Theory]
    [InlineData(Key.D, false, 78f, 0f)] // walking: 2 pixels inside the knob's limit
    [InlineData(Key.Right, true, 80f, 0f)] // Shift: full travel
    [InlineData(Key.W, false, 0f, 78f)]
    [InlineData(Key.Down, true, 0f, -80f)]
    [InlineData(Key.A, false, -78f, 0f)]
    public void Keys_push_the_knob_to_walking_or_with_shift_to_running_travel(Key key, bool shift, float h, float v)
    {
        (HeadlessHost host, _) = Setup();
        using (host)
        {
            host.Hold(key);
            if (shift)
            {
                host.Hold(Key.Shift);
            }
            host.Step();
            Assert.Equal(new Vector2(h, v), Axes(host));
            // Shift is released in every row, including those that never held it.
            host.Release(key).Release(Key.Shift).Step();
            Assert.Equal(Vector2.Zero, Axes(host));
        }
    }

    /// <summary>
    /// A tilt of (0.9, 0.9) is about 1.27 long and is cut to 1, giving 80 / √2 = 56.5685 on each
    /// axis. (0.1, 0.1) is about 0.14 long and must still count as rest.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 80f, 0f)] // a pad's stick at full tilt: full travel
    [InlineData(0f, -0.5f, 0f, -40f)]
    [InlineData(0.9f, 0.9f, 56.5685f, 56.5685f)] // past the rim: held to it
    [InlineData(0.1f, 0.1f, 0f, 0f)] // a resting stick's drift moves nothing
    public void A_pads_stick_pushes_the_knob_in_proportion(float x, float y, float h, float v)
    {
        (HeadlessHost host, _) = Setup();
        using (host)
        {
            host.SetStick(new Vector2(x, y)).Step();
            Assert.Equal(h, Axes(host).X, 3);
            Assert.Equal(v, Axes(host).Y, 3);
            host.SetStick(Vector2.Zero).Step();
            Assert.Equal(Vector2.Zero, Axes(host));
        }
    }

    [Fact]
    public void Walking_diagonally_by_keys_never_crosses_into_running()
    {
        (HeadlessHost host, OnScreenJoystick stick) = Setup();
        using (host)
        {
            host.Hold(Key.W).Hold(Key.D).Step();
            Vector2 axes = Axes(host);
            // The walking limit is 78. Two keys added without a limit would give (78, 78), about
            // 110 long and well into running. Split evenly, 78 / √2 is about 55.15, so demanding
            // more than 55 on both axes also rules out a diagonal that is too short.
            int walkLimit = stick.Radius - 2;
            Assert.True(axes.X * axes.X + axes.Y * axes.Y <= walkLimit * walkLimit);
            Assert.True(axes.X > 55f && axes.Y > 55f);
        }
    }

    [Fact]
    public void Without_a_shown_joystick_the_axes_read_zero()
    {
        (HeadlessHost host, OnScreenJoystick stick) = Setup();
        using (host)
        {
            stick.Object.SetActive(false);
            host.Hold(Key.D).Step();
            Assert.Equal(Vector2.Zero, Axes(host));
            // An unknown axis name reads as zero instead of throwing.
            Assert.Equal(0f, host.Runtime.Input.GetAxisRaw("NoSuchAxis"));
        }
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Scaling a drag down to the radius leaves rounding errors, so vectors closer than a
        /// thousandth of a pixel count as equal.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors equal within a tolerance must share a hash code, and a constant is the simple
        /// way to guarantee it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
