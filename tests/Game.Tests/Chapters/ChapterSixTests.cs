/*
 * Plays stage06 with a StoryBot to check where the heroine arrives, what place is saved, and what
 * follows a crossing or a death. The saved scene picks the entry when the stage starts, and
 * starting it overwrites that save with stage06 itself. A test must therefore save the previous
 * scene before Start, and a reload no longer sees where she first came from.
 */
using System.Numerics;
using Yume.Game.Actors;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

public sealed class ChapterSixTests
{
    /// <summary>
    /// Scene03 alone leads to EntryPoint1. The other rows, including a save made on the bridge at
    /// Place01 and no save at all, fall back to EntryPoint2 and store Place02.
    /// </summary>
    [Theory]
    [InlineData(Scene03, Place03, "EntryPoint1", "Place01")]
    [InlineData(Scene04, Place02, "EntryPoint2", "Place02")]
    [InlineData(Scene06, Place01, "EntryPoint2", "Place02")]
    [InlineData(Scene06, Place02, "EntryPoint2", "Place02")]
    [InlineData(SaveController.SceneNo.None, SaveController.PlaceNo.None, "EntryPoint2", "Place02")]
    public void She_comes_up_at_the_chapter_03_end_only_from_chapter_03(SaveController.SceneNo from, SaveController.PlaceNo place, string entry, string placeStored)
    {
        using var bot = new StoryBot();
        if (from != SaveController.SceneNo.None)
        {
            new SaveController(bot.Host.Settings).save_Scene(from, place);
        }
        bot.Start("stage06");
        Assert.Equal(Position(bot, entry), Position(bot, "Heroine"));
        Assert.Equal(bot.Scene.Get(entry).Transform.Rotation, bot.Scene.Get("Heroine").Transform.Rotation);
        Assert.Equal("stage06", bot.Host.Settings.GetString("Scene"));
        Assert.Equal(placeStored, bot.Host.Settings.GetString("Place"));
    }

    [Theory]
    [InlineData(Scene03, "EventPanel2", "stage04", "Place02")]
    [InlineData(Scene04, "EventPanel1", "stage03", "Place01")]
    public void Running_across_the_bridge_past_the_loiterers_takes_her_down_the_far_stairs(SaveController.SceneNo from, string exit, string next, string placeStored)
    {
        using var bot = new StoryBot();
        new SaveController(bot.Host.Settings).save_Scene(from, Place01);
        bot.Start("stage06");

        // Along the west railing, clear of the lookout's bay, straight for the far stairs.
        float farEnd = bot.Scene.Get(exit).Transform.Position.Z;
        // The shift moves her sideways from wherever she arrived, and the run then holds to X =
        // -12 up to the far exit's Z.
        bot.Scene.Get("Heroine").Transform.Position += new Vector3(-12f, 0f, 0f);
        bot.RunToward(new Vector3(-12f, 0f, farEnd));
        Assert.True(bot.Host.Component<Player>("Heroine").IsAlive());
        Assert.Equal(SaveController.MaxHpCount, bot.Host.Component<HpController>("Hearts").HpCount);
        bot.PlayUntil(() => bot.ScenesAskedFor.Contains(next), $"the stairs down to {next}");

        Assert.Equal("stage06", bot.Host.Settings.GetString("Scene"));
        // The far exit's place must replace the one stored on arrival: coming from Scene04 stores
        // Place02, and leaving by EventPanel1 turns it into Place01.
        Assert.Equal(placeStored, bot.Host.Settings.GetString("Place"));
    }

    [Fact]
    public void Caught_on_the_bridge_she_dies_and_comes_up_again_at_the_chapter_04_end()
    {
        using var bot = new StoryBot();
        // Scene03 puts her at EntryPoint1 first, so that coming back at EntryPoint2 after the
        // death is a visible change of end.
        new SaveController(bot.Host.Settings).save_Scene(Scene03, Place03);
        bot.Start("stage06");
        Assert.Equal(Position(bot, "EntryPoint1"), Position(bot, "Heroine"));

        // Standing in the lookout's bay, she waits for what stands there.
        bot.Teleport("LookoutBench");
        bot.Host.StepUntil(() => bot.BubbleOpen, 120, "the game-over bubble");
        Assert.False(bot.Host.Component<Player>("Heroine").IsAlive());

        bot.PlayUntil(() => bot.ScenesEntered.Count == 2, "the reload");
        bot.Host.Step();
        Assert.Equal(new[] { "stage06", "stage06" }, bot.ScenesEntered);
        Assert.True(bot.Host.Component<Player>("Heroine").IsAlive());
        // By now the save names Scene06, not Scene03, so the reload takes the fallback entry at
        // the other end of the bridge.
        Assert.Equal(Position(bot, "EntryPoint2"), Position(bot, "Heroine"));
        Assert.Equal("Place02", bot.Host.Settings.GetString("Place"));
    }

    private static Vector3 Position(StoryBot bot, string name)
    {
        // Rounded to two decimals, so that small float differences between an entry point and the
        // heroine placed on it do not fail the comparison.
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 2));
    }
}
