using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.UI;
using Yume.Game.Scenes.Endings;
using Yume.Game.Tests.Actors;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Endings;

public sealed class EndingTwoTests
{
    [Fact]
    public void The_close_up_alone_ends_the_attack_the_red_floods_in_and_she_wakes_seated_on_the_train_by_day()
    {
        using var bot = new StoryBot().Start("stage_end02");
        var controller = (EventController_End02)bot.Controller;
        UiImage overlay = bot.Host.Component<UiImage>("Blackout");
        Camera closeUp = controller.EventCamera1;
        Vector3 knifeStart = controller.Handinknife.Transform.Position;
        float startSize = closeUp.OrthographicSize;

        // Steps 4 and 5: the view closes in to 3, the knife is still on its way when it does.
        bot.PlayUntil(() => controller.EventNo == 4, "the close-up");
        Assert.InRange(closeUp.OrthographicSize, 3f - 0.02f, 3f);
        Vector3 knife = controller.Handinknife.Transform.Position;
        Assert.True(Vector3.Distance(knife, controller.Player!.Transform.Position) > 1f);
        // One knife step per zoom step: as many as the zoom took (give or take the rounding at the goal).
        Assert.InRange(Vector3.Distance(knifeStart, knife) / 0.1f, (startSize - 3f) / 0.02f - 0.5f, (startSize - 3f) / 0.02f + 1.5f);
        bot.PlayUntil(() => controller.EventNo == 5, "the last increment");
        Assert.True(closeUp.OrthographicSize >= 3f);

        // Step 6: the fade is dark red; step 7 takes the knife away where it stopped.
        bot.PlayUntil(() => controller.EventNo == 6, "the red");
        Assert.Equal((0.75f, 0f, 0f), (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        Assert.True(overlay.Color.A > 1f);
        bot.PlayUntil(() => controller.EventNo == 7, "the knife gone");
        Assert.False(controller.Handinknife.ActiveSelf);
        Assert.Equal(knife, controller.Handinknife.Transform.Position);

        // Step 10: on the train.
        bot.PlayUntil(() => controller.EventNo == 10, "the waking");
        Assert.Equal(controller.MovePoint1.Transform.Position, controller.Player.Transform.Position);
        Assert.Equal("Sit", PoseAssert.Of(controller.Player.Object));
        Assert.False(closeUp.Object.ActiveSelf);
        Assert.True(controller.EventCamera2.Object.ActiveSelf);
        Assert.Same(controller.Skybox, bot.Scene.Look.Sky);

        // Step 15: the last fade is black.
        bot.PlayUntil(() => controller.EventNo == 15, "the end");
        Assert.Equal((0f, 0f, 0f), (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        Assert.True(overlay.Color.A > 1f);
    }
}
