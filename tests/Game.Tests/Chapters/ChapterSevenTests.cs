/*
 * Plays the events of stage07 with a StoryBot and checks which scene objects are active
 * afterwards, which progress is saved and how many pages were read. A test writes earlier progress
 * into the bot's settings, calls Start, then runs or teleports her into a panel and lets the event
 * play out. The settings outlast a Start, so calling it again on the same bot shows what a later
 * visit finds. The private helpers prepare common beginnings and walk the stretches that several
 * tests share.
 */
using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Game.Actors;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using static Yume.Game.State.SaveController.KeyItemStatus;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

public sealed class ChapterSevenTests
{
    /// <summary>
    /// The panels come in pairs: 3 refuses the rabbit and 4 gives it up, 10 refuses Ryotaro and 11
    /// asks him. Tests check all four together, so a pair left active by mistake is caught as well
    /// as one that is missing.
    /// </summary>
    private static readonly string[] Choices = ["EventPanel3", "EventPanel4", "EventPanel10", "EventPanel11"];

    /// <summary>
    /// The rows cover arrival from chapter 05, a return to this chapter's own saved place, and
    /// settings with no saved scene; all three must end at EntryPoint1 with the same objects
    /// active.
    /// </summary>
    [Theory]
    [InlineData(Scene05, Place03)]
    [InlineData(Scene07, Place01)]
    [InlineData(SaveController.SceneNo.None, SaveController.PlaceNo.None)]
    public void There_is_one_way_in_whichever_way_she_came(SaveController.SceneNo from, SaveController.PlaceNo place)
    {
        using var bot = new StoryBot();
        if (from != SaveController.SceneNo.None)
        {
            new SaveController(bot.Host.Settings).save_Scene(from, place);
        }
        bot.Start("stage07");
        Assert.Equal(Position(bot, "EntryPoint1"), Position(bot, "Heroine"));
        Assert.Equal("stage07", bot.Host.Settings.GetString("Scene"));
        Assert.Equal("Place01", bot.Host.Settings.GetString("Place"));
        Assert.All(Choices.Append("EventPanel9"), p => Assert.False(bot.Scene.Get(p).ActiveSelf));
        Assert.All(new[] { "Ryotaro1", "Ryotaro2", "Devil", "Rabbit", "Enemies2", "Light1", "Light2", "HideField" },
            o => Assert.False(bot.Scene.Get(o).ActiveSelf));
        Assert.True(bot.Scene.Get("Enemies1").ActiveSelf && bot.Scene.Get("EventPanel2").ActiveSelf);
    }

    /// <summary>
    /// The page count is the crowd scene's 2 pages plus those of the offer: 5 more for the rabbit,
    /// 1 more for Ryotaro. With both available the rabbit wins, so the first two rows give the same
    /// 7 pages and the same panels, while Ryotaro alone gives 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "EventPanel3", "EventPanel4" }, 2 + 5)]
    [InlineData(true, false, new[] { "EventPanel3", "EventPanel4" }, 2 + 5)]
    [InlineData(false, true, new[] { "EventPanel10", "EventPanel11" }, 2 + 1)]
    [InlineData(false, false, new string[0], 2)]
    public void Seeing_the_crowd_offers_the_rabbit_first_else_ryotaro_else_nothing(bool rabbit, bool metRyotaro, string[] offered, int pages)
    {
        using var bot = Story(rabbit, metRyotaro);
        bot.Start("stage07");
        // Read before the scene plays, because the event itself widens this camera; the later
        // check needs both values to show that it grew past 70.
        float size = bot.Host.Component<Camera>("EventCamera1").OrthographicSize;
        SeeTheCrowd(bot);

        Assert.Equal(pages, bot.PagesRead);
        // Comparing each panel with the offered list tests both directions: an offered panel must
        // be active and an unoffered one must not.
        Assert.All(Choices, p => Assert.Equal(offered.Contains(p), bot.Scene.Get(p).ActiveSelf));
        // Mountains is active only when no choice is pending. While she has a pair of panels to
        // choose from it stays inactive, and it returns once the choice is settled.
        Assert.Equal(offered.Length == 0, bot.Scene.Get("Mountains").ActiveSelf);
        Assert.False(bot.Scene.Get("EventPanel2").ActiveSelf);
        Assert.True(bot.Scene.Get("MainCamera").ActiveSelf && !bot.Scene.Get("EventCamera1").ActiveSelf);
        // The crowd camera sank to eye level and drew back to take them all in.
        Assert.InRange(bot.Scene.Get("EventCamera1").Transform.Position.Y, 31f, 41f);
        Assert.True(size < 70f && bot.Host.Component<Camera>("EventCamera1").OrthographicSize >= 70f);
        Assert.True(bot.Scene.Get("Enemies1").ActiveSelf);
    }

    [Fact]
    public void Refusing_the_rabbit_offers_ryotaro_and_refusing_him_lets_her_see_the_crowd_again()
    {
        using var bot = Story(rabbit: true, metRyotaro: true);
        bot.Start("stage07");
        SeeTheCrowd(bot);

        // The refusal swaps one pair for the other: 3 and 4 go, 10 and 11 appear. This needs
        // Ryotaro to have been met in chapter 05.
        Choose(bot, "EventPanel3");
        Assert.All(Choices, p => Assert.Equal(p is "EventPanel10" or "EventPanel11", bot.Scene.Get(p).ActiveSelf));

        Choose(bot, "EventPanel10");
        Assert.All(Choices, p => Assert.False(bot.Scene.Get(p).ActiveSelf));
        // EventPanel2 is active again, so the crowd scene can be replayed and the offers come
        // round once more; refusing both choices leaves no dead end.
        Assert.True(bot.Scene.Get("Mountains").ActiveSelf && bot.Scene.Get("EventPanel2").ActiveSelf);
        Assert.False(new SaveController07(bot.Host.Settings).completed_Event07_11_AskRyotaro());
    }

    [Fact]
    public void Without_ryotaro_refusing_the_rabbit_leaves_the_crowd_to_be_seen_again()
    {
        using var bot = Story(rabbit: true, metRyotaro: false);
        bot.Start("stage07");
        SeeTheCrowd(bot);
        // With Ryotaro not met there is no second offer, so this single refusal leads straight
        // back to the state that refusing both gives otherwise.
        Choose(bot, "EventPanel3");
        Assert.All(Choices, p => Assert.False(bot.Scene.Get(p).ActiveSelf));
        Assert.True(bot.Scene.Get("Mountains").ActiveSelf && bot.Scene.Get("EventPanel2").ActiveSelf);
    }

    [Fact]
    public void The_rabbit_given_up_the_road_leads_only_to_the_devil_and_the_third_ending_now_and_on_every_later_visit()
    {
        using var bot = Story(rabbit: true, metRyotaro: true);
        bot.Start("stage07");
        SeeTheCrowd(bot);
        Choose(bot, "EventPanel4");

        Assert.True(new SaveController07(bot.Host.Settings).completed_Event07_04_SacrificeRabbit());
        // The operands are joined with || inside Assert.False, so one active object is enough to
        // fail; the crowd, the rabbit and the refused choice must all be gone.
        Assert.False(bot.Scene.Get("Enemies1").ActiveSelf || bot.Scene.Get("Rabbit").ActiveSelf || bot.Scene.Get("EventPanel3").ActiveSelf);
        Assert.True(bot.Scene.Get("Enemies2").ActiveSelf && bot.Scene.Get("EventPanel9").ActiveSelf && bot.Scene.Get("Mountains").ActiveSelf);
        // The sacrifice is no key item: the rabbit's level stays as it was.
        Assert.Equal(Level_100, new SaveController(bot.Host.Settings).get_KeyItem3Status());
        // Met once in the same visit as the sacrifice and once after a new Start, since the
        // devil's panel has to be armed both by the event itself and by the saved flag when the
        // scene loads.
        MeetTheDevilRunningForTheSchool(bot);

        // Back at the foot of the road later, the same: the crowd at its meal, the devil waiting.
        StoryBot again = bot.Start("stage07");
        Assert.False(again.Scene.Get("EventPanel2").ActiveSelf || again.Scene.Get("Enemies1").ActiveSelf);
        Assert.True(again.Scene.Get("Enemies2").ActiveSelf && again.Scene.Get("EventPanel9").ActiveSelf);
        MeetTheDevilRunningForTheSchool(again);
    }

    [Fact]
    public void Ryotaro_draws_the_crowd_off_and_the_road_stays_open_with_the_school_waiting()
    {
        using var bot = Story(rabbit: false, metRyotaro: true);
        bot.Start("stage07");
        SeeTheCrowd(bot);
        Choose(bot, "EventPanel11");

        Assert.True(new SaveController07(bot.Host.Settings).completed_Event07_11_AskRyotaro());
        Assert.False(bot.Scene.Get("Enemies1").ActiveSelf || bot.Scene.Get("Ryotaro1").ActiveSelf || bot.Scene.Get("EventPanel10").ActiveSelf);
        Assert.True(bot.Scene.Get("Mountains").ActiveSelf);
        // She watched from where he left her, at her own height.
        Vector3 stood = bot.Scene.Get("Heroine").Transform.Position, mark = bot.Scene.Get("MovePoint3").Transform.Position;
        // X and Z are compared after rounding her position to two decimals, but Y must be exactly
        // 0, whatever height the mark has: she is moved across the ground and not lifted to the
        // marker.
        Assert.Equal((mark.X, 0f, mark.Z), (MathF.Round(stood.X, 2), stood.Y, MathF.Round(stood.Z, 2)));

        // Starting again rebuilds the scene from the saved AskRyotaro flag, so these checks cover
        // the state set up on loading, not what the event left behind.
        StoryBot again = bot.Start("stage07");
        Assert.False(again.Scene.Get("EventPanel2").ActiveSelf || again.Scene.Get("Enemies1").ActiveSelf);
        Assert.True(again.Scene.Get("EventPanel5").ActiveSelf);
        Assert.False(again.Scene.Get("HideField").ActiveSelf);

        // On foot up the open road, to the top: the school appears under its column of light.
        again.RunToward("EventPanel5").PlayEvent("the school");
        // The flag is checked along with the objects because the third visit below depends on it:
        // the school must then stand revealed without its event being played.
        Assert.True(new SaveController07(again.Host.Settings).completed_Event07_05_FindSchool());
        Assert.True(again.Scene.Get("HideField").ActiveSelf && again.Scene.Get("Land9").ActiveSelf && again.Scene.Get("Poison2").ActiveSelf);
        Assert.False(again.Scene.Get("Poison1").ActiveSelf || again.Scene.Get("EventCamera2").ActiveSelf);
        Assert.True(again.Scene.Get("EventPanel6").ActiveSelf && again.Scene.Get("EventPanel7").ActiveSelf);
        // On the visit that reveals the school, the light may be anywhere within 5 of MovePoint6's
        // height; a later visit must put it 5 above, to three decimals. With the mark at 10, the
        // first check accepts 5 to 15 and the later one asks for 15.
        float lightBottom = again.Scene.Get("MovePoint6").Transform.Position.Y;
        Assert.InRange(again.Scene.Get("Light1").Transform.Position.Y, lightBottom - 5f, lightBottom + 5f);

        StoryBot third = bot.Start("stage07");
        Assert.False(third.Scene.Get("EventPanel5").ActiveSelf);
        Assert.True(third.Scene.Get("HideField").ActiveSelf && third.Scene.Get("Light1").ActiveSelf && third.Scene.Get("Light2").ActiveSelf);
        Assert.Equal(lightBottom + 5f, third.Scene.Get("Light1").Transform.Position.Y, 3);
    }

    /// <summary>
    /// Both orders are run because the level must follow the number of letters found, not which one
    /// came first: 75 after either, 100 after both.
    /// </summary>
    [Theory]
    [InlineData("EventPanel6", "EventPanel7")]
    [InlineData("EventPanel7", "EventPanel6")]
    public void Each_letter_raises_the_letter_item_a_quarter_and_neither_waits_on_a_later_visit(string first, string second)
    {
        using var bot = new StoryBot();
        AtTheSchool(bot.Host.Settings);
        bot.Start("stage07");

        // The panel going inactive is the sign that the event has begun. Waiting for it first
        // keeps PlayEvent from being called before there is an event to play.
        bot.Teleport(first).PlayUntil(() => !bot.Scene.Get(first).ActiveSelf, first).PlayEvent(first);
        Assert.Equal(Level_75, new SaveController(bot.Host.Settings).get_KeyItem1Status());
        bot.Teleport(second).PlayUntil(() => !bot.Scene.Get(second).ActiveSelf, second).PlayEvent(second);
        Assert.Equal(Level_100, new SaveController(bot.Host.Settings).get_KeyItem1Status());
        Assert.False(bot.Scene.Get("Letter1").ActiveSelf || bot.Scene.Get("Letter2").ActiveSelf);
        Assert.True(bot.Scene.Get("EventPanel8").ActiveSelf && bot.Scene.Get("Ryotaro2").ActiveSelf && bot.Scene.Get("MainCamera").ActiveSelf);

        StoryBot again = bot.Start("stage07");
        Assert.False(again.Scene.Get("EventPanel6").ActiveSelf || again.Scene.Get("EventPanel7").ActiveSelf);
        Assert.False(again.Scene.Get("Letter1").ActiveSelf || again.Scene.Get("Letter2").ActiveSelf);
        Assert.True(again.Scene.Get("EventPanel8").ActiveSelf && again.Scene.Get("Ryotaro2").ActiveSelf);
        // Ryotaro2 must stand at MovePoint8 straight after loading, as no event has run on this
        // visit to bring him there.
        Assert.Equal(Position(again, "MovePoint8"), Position(again, "Ryotaro2"));
        // The level is still 100, so loading the chapter with both letters found does not add to
        // it a second time.
        Assert.Equal(Level_100, new SaveController(again.Host.Settings).get_KeyItem1Status());
    }

    /// <summary>
    /// Without the diary the scene is 1 page; with it, 1 + 3 + 3 + 1 + 2 = 10. Having heard the
    /// classmate must not change that, so the last two rows expect the same count.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1 + 3 + 3 + 1 + 2)]
    [InlineData(true, true, 1 + 3 + 3 + 1 + 2)]
    public void Setting_out_for_mei_shows_the_diary_to_ryotaro_only_if_it_was_read(bool diaryRead, bool heardClassmate, int pages)
    {
        using var bot = new StoryBot();
        AtTheSchool(bot.Host.Settings);
        var flags = new SaveController07(bot.Host.Settings);
        // One letter is enough for EventPanel8 to be open. The first is the one used here, so that
        // the diary, the second, can be left unread in the first row.
        flags.complete_Event07_06_FindLetter1();
        if (diaryRead)
        {
            flags.complete_Event07_07_FindLetter2();
        }
        if (heardClassmate)
        {
            new SaveController05(bot.Host.Settings).complete_Event05_06_TalkClassmate();
        }
        bot.Start("stage07");

        bot.RunToward("EventPanel8").PlayUntil(() => bot.ScenesAskedFor.Contains("stage08"), "the way on to Mei");
        Assert.Equal(pages, bot.PagesRead);
        Assert.Equal("stage07", bot.Host.Settings.GetString("Scene"));
        Assert.Equal("Place01", bot.Host.Settings.GetString("Place"));
    }

    /// <summary>
    /// The diary takes 1 + 11 = 12 pages, and the reminder adds 2 for 14. The flag belongs to
    /// chapter 05, so it must be saved before Start.
    /// </summary>
    [Theory]
    [InlineData(false, 1 + 11)]
    [InlineData(true, 1 + 11 + 2)]
    public void The_diary_reminds_her_of_the_classmate_only_if_she_heard_her(bool heardClassmate, int pages)
    {
        using var bot = new StoryBot();
        AtTheSchool(bot.Host.Settings);
        if (heardClassmate)
        {
            new SaveController05(bot.Host.Settings).complete_Event05_06_TalkClassmate();
        }
        bot.Start("stage07");
        bot.Teleport("EventPanel7").PlayUntil(() => !bot.Scene.Get("EventPanel7").ActiveSelf, "the diary").PlayEvent("the diary");
        Assert.Equal(pages, bot.PagesRead);
    }

    [Fact]
    public void A_straggler_chasing_her_into_sight_of_the_crowd_starts_the_crowd_scene_as_she_would()
    {
        using var bot = Story(rabbit: true, metRyotaro: false);
        bot.Start("stage07");
        // Only the straggler is moved and she stays at the entry, so nothing but its presence in
        // the panel can set the scene off. Y is set to 0 to keep it on the ground, whatever the
        // panel's own height.
        bot.Scene.Get("Straggler").Transform.Position = bot.Scene.Get("EventPanel2").Transform.Position with { Y = 0f };
        bot.PlayUntil(() => !bot.Scene.Get("EventPanel2").ActiveSelf, "the straggler in the crowd's panel");
        Assert.True(bot.Controller.IsRunning);
        bot.PlayEvent("the crowd");
        Assert.True(bot.Scene.Get("EventPanel3").ActiveSelf && bot.Scene.Get("EventPanel4").ActiveSelf);
    }

    [Fact]
    public void Caught_by_the_straggler_she_dies_and_the_road_starts_again_at_its_foot()
    {
        using var bot = new StoryBot().Start("stage07");
        // Standing in the vacant lot where it can see her, she waits for it.
        Vector3 straggler = bot.Scene.Get("Straggler").Transform.Position;
        // She is placed 22 along X from the straggler, at the same Z, and then left still, so that
        // it has to come to her.
        bot.Scene.Get("Heroine").Transform.Position = new Vector3(straggler.X + 22f, 0f, straggler.Z);
        bot.Host.StepUntil(() => bot.BubbleOpen, 120, "the game-over bubble");
        Assert.False(bot.Host.Component<Player>("Heroine").IsAlive());
        // The first Start already counts as one scene entered, so a count of 2 means that the
        // reload has happened.
        bot.PlayUntil(() => bot.ScenesEntered.Count == 2, "the reload");
        bot.Host.Step();
        Assert.Equal(new[] { "stage07", "stage07" }, bot.ScenesEntered);
        Assert.True(bot.Host.Component<Player>("Heroine").IsAlive());
        Assert.Equal(Position(bot, "EntryPoint1"), Position(bot, "Heroine"));
    }

    [Fact]
    public void The_lane_at_the_foot_of_the_road_leads_back_to_chapter_05()
    {
        using var bot = new StoryBot().Start("stage07");
        bot.Teleport("EventPanel1").PlayUntil(() => bot.ScenesAskedFor.Contains("stage05"), "the lane down to chapter 05");
        Assert.Equal("stage07", bot.Host.Settings.GetString("Scene"));
        Assert.Equal("Place01", bot.Host.Settings.GetString("Place"));
    }

    /// <summary>A heroine who comes from chapter 05 carrying the rabbit or not, having met Ryotaro there or not.</summary>
    private static StoryBot Story(bool rabbit, bool metRyotaro)
    {
        var bot = new StoryBot();
        // Saved for every combination, so that the tests built on this differ only in the rabbit
        // and in Ryotaro.
        new SaveController(bot.Host.Settings).save_Scene(Scene05, Place03);
        if (rabbit)
        {
            new SaveController(bot.Host.Settings).save_KeyItem3Status(Level_100);
        }
        if (metRyotaro)
        {
            new SaveController05(bot.Host.Settings).complete_Event05_11_MeetRyotaro();
        }
        return bot;
    }

    /// <summary>Ryotaro has drawn the crowd off and the school stands revealed.</summary>
    private static void AtTheSchool(Yume.Engine.Settings.ISettingsStore settings)
    {
        // The flags are written directly, without playing the events. The letters, LetterItem
        // level and diary are left untouched, so a test can add just the finds it needs.
        new SaveController05(settings).complete_Event05_11_MeetRyotaro();
        var flags = new SaveController07(settings);
        flags.complete_Event07_11_AskRyotaro();
        flags.complete_Event07_05_FindSchool();
    }

    /// <summary>Walks up the road from the foot into sight of the crowd and plays the scene through.</summary>
    private static void SeeTheCrowd(StoryBot bot)
    {
        bot.RunToward("EventPanel2");
        Assert.True(bot.Controller.IsRunning, "the crowd scene should start on the way up");
        bot.PlayEvent("the crowd");
        Assert.True(bot.Host.Component<Player>("Heroine").IsAlive());
        // Whatever prowls at the foot of the road is nowhere near when she has to choose.
        Assert.True(Vector3.Distance(bot.Scene.Get("Straggler").Transform.Position, bot.Scene.Get("Heroine").Transform.Position) > 60f);
    }

    private static void Choose(StoryBot bot, string panel)
    {
        bot.RunToward(panel);
        // The panel switches itself off when she enters it. Checking that before playing on proves
        // that the run reached this choice and did not stop short.
        Assert.False(bot.Scene.Get(panel).ActiveSelf);
        bot.PlayEvent(panel);
    }

    /// <summary>Runs straight up the road for the school, which she never reaches: the devil stands in the way.</summary>
    private static void MeetTheDevilRunningForTheSchool(StoryBot bot)
    {
        // The target is the school's panel, not the devil's. That EventPanel9 is found switched
        // off with an event running shows she was stopped on the way.
        bot.RunToward("EventPanel5");
        Assert.True(bot.Controller.IsRunning);
        Assert.False(bot.Scene.Get("EventPanel9").ActiveSelf);
        // The wait is for the request to change scene, which is enough to tell which ending was
        // chosen.
        bot.PlayUntil(() => bot.ScenesAskedFor.Contains("stage_end03"), "the third ending");
        Assert.False(new SaveController07(bot.Host.Settings).completed_Event07_05_FindSchool());
    }

    private static Vector3 Position(StoryBot bot, string name)
    {
        // Rounding to two decimals lets Assert.Equal compare places without failing on tiny float
        // differences: 3.001 and 3.004 both become 3.00.
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 2));
    }
}
