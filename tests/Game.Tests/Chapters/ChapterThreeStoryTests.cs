/*
 * Drives the story with a StoryBot over the border into chapter 03 and checks where the heroine
 * lands, what the settings store holds and whether the meeting with Meiko is still to come. One
 * test starts at the title and plays forward, so the game fills the store itself; the other writes
 * the store by hand before Start and then clicks continue. In both, her place is checked by
 * comparing her rounded position with that of a named entry point.
 */
using System.Numerics;
using Yume.Game.Scenes.Chapters;

namespace Yume.Game.Tests.Chapters;

/// <summary>The story reaches chapter 03: from a new game through chapter 02's way north, and from the title's continue.</summary>
public sealed class ChapterThreeStoryTests
{
    // Meiko's call, the talk, the narration over black, her thanks and goodbye.
    private const int PagesOfMeetingMeiko = 1 + 22 + 4 + 6;

    [Fact]
    public void A_new_game_walks_out_of_chapter_02_into_chapter_03_where_meiko_comes_running()
    {
        using var bot = new StoryBot().Start("stage00");
        bot.Host.Click("startButton");
        bot.PlayUntil(() => bot.Scene.Name == "stage02", "the narration of chapter 01");
        // Both halves matter: the flag shows that the opening is stored, and the idle controller
        // that no event is still running when she is teleported.
        bot.PlayUntil(() => new SaveController02(bot.Host.Settings).completed_Event02_01_Prologue() && !bot.Controller.IsRunning, "the opening of chapter 02");

        // Straight up the street, past Meiko's gate without stopping, to the way north.
        bot.Teleport("EventPanel8").PlayUntil(() => bot.Scene.Name == "stage03", "the way north into chapter 03");
        bot.Host.Step();
        Assert.Equal(new[] { "stage00", "stage01", "stage02", "stage03" }, bot.ScenesEntered);
        Assert.Equal(Position(bot, "EntryPoint1"), Position(bot, "Heroine"));
        Assert.Equal("stage03", bot.Host.Settings.GetString("Scene"));
        Assert.Equal("Place01", bot.Host.Settings.GetString("Place"));
        Assert.True(bot.Controller.IsRunning);

        // A baseline, because the pages of chapters 01 and 02 are already counted. The meeting
        // alone must add 1 + 22 + 4 + 6 = 33.
        int pagesBefore = bot.PagesRead;
        bot.PlayUntil(() => new SaveController02(bot.Host.Settings).completed_Event02_05_MeetMeiko() && !bot.Controller.IsRunning, "the meeting with Meiko");
        Assert.Equal(PagesOfMeetingMeiko, bot.PagesRead - pagesBefore);
        Assert.False(bot.Scene.Get("Meiko").ActiveSelf);
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);

        // Coming back later, nobody runs up.
        bot.Host.Load("stage03").Step();
        Assert.False(bot.Controller.IsRunning);
        Assert.False(bot.Scene.Get("Meiko").ActiveSelf);
    }

    [Theory]
    [InlineData("Place01", "EntryPoint1")]
    [InlineData("Place02", "EntryPoint2")]
    [InlineData("Place03", "EntryPoint3")]
    [InlineData("Place04", "EntryPoint4")]
    public void Continue_from_the_title_brings_her_back_to_chapter_03_where_she_last_came_in(string place, string entry)
    {
        using var bot = new StoryBot();
        bot.Host.Settings.SetInt("Event00_01_FirstStart", 1);
        // Scene and place together choose the entry point: stage03 with Place02 puts her at
        // EntryPoint2, and Place02 is still stored afterwards.
        bot.Host.Settings.SetString("Scene", "stage03");
        bot.Host.Settings.SetString("Place", place);
        new SaveController02(bot.Host.Settings).complete_Event02_05_MeetMeiko();
        bot.Start("stage00");
        bot.Host.Click("continueButton");
        bot.PlayUntil(() => bot.Scene.Name == "stage03", "chapter 03 to load");
        bot.Host.Step();
        Assert.Equal(Position(bot, entry), Position(bot, "Heroine"));
        Assert.Equal(place, bot.Host.Settings.GetString("Place"));
    }

    private static Vector3 Position(StoryBot bot, string name)
    {
        // Two decimals hide small float differences: 12.3449 and 12.3412 both become 12.34.
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 2));
    }
}
