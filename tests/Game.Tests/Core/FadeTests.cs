/*
 * Drives lightOff and lightOn directly, one call after another, to pin how many calls a fade needs
 * and how it leaves the overlay. Stage supplies a controller linked to a clear, inactive overlay,
 * and CallsUntilDone repeats a fade until it reports true.
 */
using Yume.Engine.Hosting;
using Yume.Engine.UI;
using Yume.Game.Core;

namespace Yume.Game.Tests.Core;

public sealed class FadeTests
{
    /// <summary>
    /// The host is handed over undisposed, so each caller takes it into a using declaration of its
    /// own.
    /// </summary>
    private static (Yume.Engine.Hosting.HeadlessHost Host, StepController Controller, UiImage Overlay) Stage()
    {
        var host = CoreStage.Create(CoreStage.Controller("blackout"), CoreStage.Blackout);
        host.Step();
        return (host, host.ControllerOf(), host.Component<UiImage>("Blackout"));
    }

    /// <summary>
    /// The finishing call is included, so a fade that is done at once counts as 1. The limit turns
    /// an endless fade into a failed test instead of a hang.
    /// </summary>
    private static int CallsUntilDone(Func<bool> step)
    {
        int calls = 1;
        while (!step())
        {
            calls++;
            Assert.True(calls < 1000, "the fade never finishes");
        }
        return calls;
    }

    [Fact]
    public void A_fade_to_black_takes_102_calls_from_clear_and_the_fade_back_103_keeping_the_tint()
    {
        (var host, StepController controller, UiImage overlay) = Stage();
        using var _ = host;
        // White differs from the overlay's black, so the colour check at the end would notice a
        // fade that overwrote the tint.
        overlay.Color = new Yume.Engine.Math.Color(1f, 1f, 1f, 0f);

        Assert.Equal(102, CallsUntilDone(controller.lightOff));
        Assert.True(overlay.Object.ActiveSelf);
        // The fade runs slightly past opaque, to about 1.01, and its last call only finds that.
        // Fading back from there rather than from 1 is why the return takes one call more.
        Assert.InRange(overlay.Color.A, 1.005f, 1.015f);
        Assert.Equal(103, CallsUntilDone(controller.lightOn));
        Assert.False(overlay.Object.ActiveSelf);
        Assert.InRange(overlay.Color.A, -0.015f, -0.005f);
        Assert.Equal((1f, 1f, 1f), (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        Assert.Equal(103, CallsUntilDone(controller.lightOff));
    }

    [Fact]
    public void An_overlay_already_past_opaque_finishes_at_once_without_being_shown()
    {
        (var host, StepController controller, UiImage overlay) = Stage();
        using var _ = host;
        overlay.Color = Yume.Engine.Math.Color.Black.WithAlpha(1.5f);
        Assert.True(controller.lightOff());
        Assert.False(overlay.Object.ActiveSelf);
        Assert.Equal(1.5f, overlay.Color.A);
    }

    [Fact]
    public void Fading_back_from_exactly_clear_still_makes_one_decrement()
    {
        (var host, StepController controller, UiImage overlay) = Stage();
        using var _ = host;
        // Alpha is exactly 0 here, which does not yet count as past clear: the first call lowers
        // it, and the second finds it below 0 and hides the overlay.
        overlay.Object.SetActive(true);
        Assert.False(controller.lightOn());
        Assert.True(overlay.Object.ActiveSelf);
        Assert.True(controller.lightOn());
        Assert.False(overlay.Object.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_an_overlay_fades_at_once()
    {
        // No field is linked, so the controller has no blackout object and both fades must report
        // done, or an event list would stall on them.
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        Assert.True(host.ControllerOf().lightOff());
        Assert.True(host.ControllerOf().lightOn());
    }
}
