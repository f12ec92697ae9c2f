/*
 * Tests the events that chapters have in common, on a started stage02. OnTheStreet prepares the
 * stage, and the talk is then played through StoryBot, frame by frame. Exits are built directly
 * and their step lists run by RunOutside without stepping the host, so the scene they request
 * stays pending and the stored values can be read before another scene replaces them. Game overs
 * are only asked which scene they would load.
 */
using Yume.Engine.Audio;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;

namespace Yume.Game.Tests.Chapters;

/// <summary>The shared openings and closings of events, and the exits and game overs of every chapter, on the real street.</summary>
public sealed class SharedEventTests
{
    [Fact]
    public void A_talk_plays_its_theme_with_everyone_still_and_the_default_music_comes_back_after_a_chase()
    {
        using var bot = OnTheStreet();
        // The chase music is started first, so the test can tell a return to the default track
        // from a return to whatever played before.
        BgmController.GetInstance(bot.Host.Runtime).playChaseBgm(true);
        // Stops at the first open bubble without tapping it, which leaves the talk in progress for
        // the checks below.
        bot.Teleport("EventPanel3").PlayUntil(() => bot.BubbleOpen, "the children's talk");
        Assert.False(Track(bot, "BgmEvent1").Mute);
        Assert.True(Track(bot, "BgmDefault").Mute && Track(bot, "BgmChase").Mute);
        Assert.True(PauseManager.Of(bot.Host.Runtime).Status);
        Assert.False(bot.Scene.Get("Joystick").ActiveSelf);

        // Reads the remaining pages and returns once no bubble is open and the controller is idle,
        // so the closing steps have run too.
        bot.PlayEvent("the children's talk");
        Assert.False(Track(bot, "BgmDefault").Mute);
        Assert.True(Track(bot, "BgmEvent1").Mute && Track(bot, "BgmChase").Mute);
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);
    }

    [Theory]
    [InlineData(typeof(Event02_09_MoveScene), "stage02", "Place02", "stage03")]
    [InlineData(typeof(Event03_12_MoveScene), "stage03", "Place01", "stage02")]
    [InlineData(typeof(Event03_13_MoveScene), "stage03", "Place02", "stage04")]
    [InlineData(typeof(Event03_14_MoveScene), "stage03", "Place03", "stage06")]
    [InlineData(typeof(Event04_12_MoveScene), "stage04", "Place01", "stage03")]
    [InlineData(typeof(Event04_13_MoveScene), "stage04", "Place02", "stage06")]
    [InlineData(typeof(Event04_14_MoveScene), "stage04", "Place03", "stage05")]
    [InlineData(typeof(Event04_15_MoveScene), "stage04", "Place04", "stage05")]
    [InlineData(typeof(Event05_01_MoveScene), "stage05", "Place01", "stage04")]
    [InlineData(typeof(Event05_02_MoveScene), "stage05", "Place02", "stage04")]
    [InlineData(typeof(Event05_03_MoveScene), "stage05", "Place03", "stage07")]
    [InlineData(typeof(Event06_01_MoveScene), "stage06", "Place01", "stage03")]
    [InlineData(typeof(Event06_02_MoveScene), "stage06", "Place02", "stage04")]
    [InlineData(typeof(Event07_01_MoveScene), "stage07", "Place01", "stage05")]
    public void An_exit_stores_the_scene_left_with_its_place_and_loads_the_next(Type exit, string sceneLeft, string place, string next)
    {
        using var bot = OnTheStreet();
        // The chapter being left has been stored since it started.
        new SaveController(bot.Host.Settings).save_Scene(SceneOf(bot, sceneLeft), SaveController.PlaceNo.None);
        // The exit gets the controller of stage02 whichever chapter it belongs to, which is why
        // the scene being left had to be stored by hand above.
        var script = (Event_MoveScene)Activator.CreateInstance(exit, bot.Controller)!;
        RunOutside(script.GetEventList());
        // The host has not been stepped since the request, so the next scene is still only pending
        // and has stored nothing over Scene and Place.
        Assert.Equal(next, bot.Host.Runtime.PendingScene);
        Assert.Equal(sceneLeft, bot.Host.Settings.GetString("Scene"));
        Assert.Equal(place, bot.Host.Settings.GetString("Place"));
        Assert.False(bot.Scene.Get("Joystick").ActiveSelf);
    }

    [Fact]
    public void Once_the_world_has_turned_over_the_first_road_out_of_chapter_03_leads_to_chapter_09()
    {
        using var bot = OnTheStreet();
        // This flag alone changes the road: without it the same exit leads to stage02, as its row
        // in the theory above shows.
        new SaveController08(bot.Host.Settings).complete_Event08_01_MoveWorld();
        RunOutside(new Event03_12_MoveScene((ChapterEventController)bot.Controller).GetEventList());
        Assert.Equal("stage09", bot.Host.Runtime.PendingScene);
    }

    [Theory]
    [InlineData(typeof(Event03_99_GameOver), "stage03")]
    [InlineData(typeof(Event04_99_GameOver), "stage04")]
    [InlineData(typeof(Event05_99_GameOver), "stage05")]
    [InlineData(typeof(Event06_99_GameOver), "stage06")]
    [InlineData(typeof(Event07_99_GameOver), "stage07")]
    public void Each_chapter_starts_itself_again_after_a_game_over(Type gameOver, string chapter)
    {
        using var bot = OnTheStreet();
        // Only the name of the scene is asked for; the event's steps are not run.
        Assert.Equal(chapter, ((Event_GameOver)Activator.CreateInstance(gameOver, bot.Controller)!).GetLoadScene());
    }

    private static StoryBot OnTheStreet()
    {
        var bot = new StoryBot();
        // Has to be stored before Start, which loads the scene and already takes a step in it.
        new SaveController02(bot.Host.Settings).complete_Event02_01_Prologue();
        return bot.Start("stage02");
    }

    /// <summary>
    /// Looks the enum value up by scene name, the reverse of the dictionary's direction. Single
    /// throws if the name is missing or belongs to two keys.
    /// </summary>
    private static SaveController.SceneNo SceneOf(StoryBot bot, string name) =>
        new SaveController(bot.Host.Settings).SceneDict.Single(pair => pair.Value == name).Key;

    // Steps a list by hand, as the controller would, each step until it reports that it has finished.
    private static void RunOutside(List<eventProcess> list)
    {
        foreach (eventProcess step in list)
        {
            // A step returns false while it still has work. Up to 1000 such answers are accepted
            // and the next one fails, so a step waiting for something that never comes ends the
            // test instead of hanging it.
            for (int call = 0; !step(); call++)
            {
                Assert.True(call < 1000, "a step never finished");
            }
        }
    }

    private static AudioSource Track(StoryBot bot, string name) => bot.Host.Component<AudioSource>(name);
}
