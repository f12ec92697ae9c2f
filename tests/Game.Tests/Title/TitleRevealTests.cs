/*
 * Follows the title's opening by stepping a headless host until EventNo moves on, and checks the
 * images' alpha on the way. Durations are counted in fixed steps from the runtime's own counter,
 * so they do not depend on how many of those one host step makes.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Platform;
using Yume.Engine.UI;
using Yume.Game.Scenes.Title;

namespace Yume.Game.Tests.Title;

public sealed class TitleRevealTests
{
    [Fact]
    public void The_screen_fades_in_then_each_title_image_takes_502_steps_from_clear_to_past_opaque()
    {
        using var host = TitleStage.Start();
        EventController00 controller = host.Controller();
        UiImage title3 = controller.Title3!, title2 = controller.Title2!;
        Assert.Equal(0f, title3.Color.A);
        Assert.Equal(0f, title2.Color.A);

        host.StepUntil(() => controller.EventNo == 1, what: "the fade-in");
        Assert.False(host.Scene.Get("blackout").ActiveSelf);

        Assert.Equal(502, FixedStepsUntil(host, () => controller.EventNo == 2));
        // The other test finds alpha near 0.5 after 250 steps, so a step adds about 0.002; the
        // upper bound allows an overshoot of about one step.
        Assert.InRange(title3.Color.A, 1.0001f, 1.0021f);
        Assert.Equal(0f, title2.Color.A);
        Assert.Equal((1f, 1f, 1f), (title3.Color.R, title3.Color.G, title3.Color.B));

        Assert.Equal(502, FixedStepsUntil(host, () => controller.EventNo == 3));
        Assert.InRange(title2.Color.A, 1.0001f, 1.0021f);
        Assert.False(controller.IsRunning);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_lettering_fades_in_with_its_image()
    {
        using var host = TitleStage.Start();
        EventController00 controller = host.Controller();
        host.StepUntil(() => controller.EventNo == 1).StepFixed(250);
        float image = controller.Title3!.Color.A;
        Assert.InRange(image, 0.45f, 0.55f);
        // The 3 is a number of decimals: both alphas are rounded to it before they are compared.
        Assert.Equal(image, host.Component<UiLabel>("TitleLettering").Color.A, 3);
        Assert.Equal(0f, host.Component<UiLabel>("SubtitleLettering").Color.A);
    }

    private static int FixedStepsUntil(HeadlessHost host, Func<bool> condition)
    {
        long start = host.Runtime.Time.FixedStepCount;
        host.StepUntil(condition, what: "the step to finish");
        return (int)(host.Runtime.Time.FixedStepCount - start);
    }
}
