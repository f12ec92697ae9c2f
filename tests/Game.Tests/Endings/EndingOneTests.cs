/*
 * Plays ending 1 through a StoryBot and checks its blackout: the overlay is black and the music
 * muted at once, then the overlay's red channel climbs while the game-over track sounds. The stops
 * are values of EventNo, so they have to stay in story order.
 */
using Yume.Engine.Audio;
using Yume.Engine.Math;
using Yume.Engine.UI;
using Yume.Game.Scenes.Endings;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Endings;

public sealed class EndingOneTests
{
    private const int RedRamp = 7;

    [Fact]
    public void The_carriage_goes_black_at_once_in_silence_and_the_black_turns_red_a_little_over_a_hundred_steps_later()
    {
        using var bot = new StoryBot().Start("stage_end01");
        var controller = (EventController_End01)bot.Controller;
        UiImage overlay = bot.Host.Component<UiImage>("Blackout");

        bot.PlayUntil(() => controller.EventNo == 5, "the lights to go out");
        Assert.Equal(Color.Black, overlay.Color);
        Assert.True(overlay.Object.ActiveSelf);
        Assert.True(bot.Host.Component<AudioSource>("BgmDefault").Mute);

        bot.PlayUntil(() => controller.EventNo == RedRamp, "the dark to be told");
        long start = bot.Host.Runtime.Time.FixedStepCount;
        bot.PlayUntil(() => controller.EventNo > RedRamp, "the red");
        long polls = bot.Host.Runtime.Time.FixedStepCount - start;
        // Counts the fixed steps spent while EventNo is 7. Red ending just above 1 after some 101
        // to 103 steps fits a climb of about 0.01 a step that stops once 1 has been passed.
        Assert.InRange(polls, 101, 103);
        Assert.True(overlay.Color.R > 1f && overlay.Color.R < 1.02f);
        Assert.Equal((0f, 0f, 1f), (overlay.Color.G, overlay.Color.B, overlay.Color.A));
        AudioSource gameOver = bot.Host.Component<AudioSource>("BgmGameOver");
        Assert.True(gameOver.IsPlaying && !gameOver.Mute);
    }
}
