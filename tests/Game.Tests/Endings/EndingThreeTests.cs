/*
 * Plays ending 3 up to step 23, gathering the heroine's poses and any sight of a portrait in each
 * frame on the way, then checks where the devil and the camera have ended up.
 */
using Yume.Engine.Scenes;
using Yume.Game.Scenes.Endings;
using Yume.Game.Tests.Actors;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Endings;

public sealed class EndingThreeTests
{
    private static readonly string[] Portraits = { "PortraitLeft", "PortraitCenter", "PortraitRight" };

    [Fact]
    public void She_stays_seated_and_unseen_in_every_bubble_while_the_devil_paces_and_leaves_and_the_camera_draws_back()
    {
        using var bot = new StoryBot().Start("stage_end03");
        var controller = (EventController_End03)bot.Controller;
        SceneObject heroine = controller.Player!.Object;
        // Holds each distinct pose once, so equality with "Sit" alone shows that she was sampled
        // and that no frame found her otherwise.
        var poses = new HashSet<string>();
        bool portraitShown = false;
        bot.PlayUntil(() => controller.EventNo == 23, "the camera's last leg", everyFrame: () =>
        {
            poses.Add(PoseAssert.Of(heroine));
            portraitShown |= Portraits.Any(p => bot.Scene.Get(p).ActiveSelf);
        });
        Assert.Equal(new[] { "Sit" }, poses);
        Assert.False(portraitShown);
        Assert.False(controller.Devil.Object.ActiveSelf);
        // He left from the point he walked back to.
        var exit = controller.MovePoint1_2.Transform.Position;
        var devil = controller.Devil.Transform.Position;
        // Height is left out: only the place on the ground has to match, within 5 units on each
        // axis. His transform still holds his last position although he is inactive.
        Assert.True(MathF.Abs(devil.X - exit.X) < 5f && MathF.Abs(devil.Z - exit.Z) < 5f);
        var camera = controller.EventCamera1.Object.Transform.Position;
        var last = controller.MovePoint5.Transform.Position;
        Assert.True(MathF.Abs(camera.X - last.X) < 3f && MathF.Abs(camera.Y - last.Y) < 3f && MathF.Abs(camera.Z - last.Z) < 3f);
    }
}
