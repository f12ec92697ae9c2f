/*
 * Plays chapter 05 event by event with StoryBot and checks what each leaves behind: flags, pages
 * read, and where people, cameras and the train end up. A test stores the earlier progress, starts
 * the scene, puts the heroine on a panel with Teleport, waits until the panel is switched off, and
 * lets PlayEvent run the event out. Flags and places live in the host's settings, so they have to
 * be written before Start. NewVisit and AtTheTrain bring the bot to the two common starting
 * points, and the small helpers at the end read the scene by object name.
 */
using System.Numerics;
using Yume.Engine.Animation;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Art.Town;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

public sealed class ChapterFiveTests
{
    /// <summary>
    /// Chapter 04 leads to the first or second entry by its place 03 or 04, and chapter 07's place
    /// 01 leads to the third. A place stored by this chapter itself leads back to the entry of the
    /// same number. Other pairs, and a game with nothing stored, fall back to the first. The place
    /// stored on arrival carries the entry's number.
    /// </summary>
    [Theory]
    [InlineData(Scene04, Place03, "EntryPoint1", "Place01")]
    [InlineData(Scene04, Place04, "EntryPoint2", "Place02")]
    [InlineData(Scene07, Place01, "EntryPoint3", "Place03")]
    [InlineData(Scene05, Place01, "EntryPoint1", "Place01")]
    [InlineData(Scene05, Place02, "EntryPoint2", "Place02")]
    [InlineData(Scene05, Place03, "EntryPoint3", "Place03")]
    [InlineData(Scene04, Place01, "EntryPoint1", "Place01")]
    [InlineData(Scene07, Place02, "EntryPoint1", "Place01")]
    [InlineData(SaveController.SceneNo.None, SaveController.PlaceNo.None, "EntryPoint1", "Place01")]
    public void She_enters_where_the_scene_she_came_from_leads(SaveController.SceneNo from, SaveController.PlaceNo place, string entry, string placeStored)
    {
        using var bot = new StoryBot();
        // For None nothing is written at all, which tests a game without a stored scene and not
        // one with None stored.
        if (from != SaveController.SceneNo.None)
        {
            new SaveController(bot.Host.Settings).save_Scene(from, place);
        }
        bot.Start("stage05");
        Assert.Equal(Position(bot, entry), Position(bot, "Heroine"));
        Assert.Equal(Yaw(bot, entry), Yaw(bot, "Heroine"));
        Assert.Equal("stage05", bot.Host.Settings.GetString("Scene"));
        // The entry taken is stored under this chapter's own name, which is why the Scene05 rows
        // lead back to the same entry on a reload.
        Assert.Equal(placeStored, bot.Host.Settings.GetString("Place"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_visit_waits_for_the_train_and_shows_the_devil_only_to_one_who_has_met_him(bool metDevil)
    {
        using var bot = NewVisit(metDevil);
        Assert.All(new[] { "EventPanel6", "EventPanel7_2", "EventPanel9", "EventPanel10", "EventPanel11", "Train1", "Ryotaro",
            "EventCamera1", "EventCamera2", "EventCamera3", "EventCamera4" }, name => Assert.False(Active(bot, name), name));
        Assert.All(new[] { "EventPanel1", "EventPanel2", "EventPanel3", "EventPanel4", "EventPanel5", "EventPanel7_1", "EventPanel8",
            "EventPanel12", "MainCamera", "Classmate1", "Classmate2", "Classmate3", "Enemy1" }, name => Assert.True(Active(bot, name), name));
        // The devil is the only one in this test whose presence depends on the earlier meeting.
        Assert.Equal(metDevil, Active(bot, "Devil"));
        Assert.False(bot.Controller.IsRunning);
    }

    /// <summary>
    /// Each row gives the flags already set, whether the devil was met in chapter 03, what must be
    /// hidden and what must be shown. The second and third rows share the same flag and differ only
    /// in the meeting: EventPanel7_2 and the devil stay away without it, while the train stands
    /// there either way.
    /// </summary>
    public static TheoryData<string[], bool, string[], string[]> LaterVisits => new()
    {
        { [SaveController05._key_Event05_04_TakeEnemy], true,
            ["EventPanel4", "EventPanel5", "Classmate1", "Classmate3", "Enemy1", "EventPanel6"], ["Classmate2", "EventPanel7_1"] },
        { [SaveController05._key_Event05_07_01_MeetDevil], true, ["EventPanel7_1"], ["EventPanel7_2", "Train1", "Devil", "EventPanel8"] },
        { [SaveController05._key_Event05_07_01_MeetDevil], false, ["EventPanel7_1", "EventPanel7_2", "Devil"], ["Train1", "EventPanel8"] },
        { [SaveController05._key_Event05_07_01_MeetDevil, SaveController05._key_Event05_10_GetOffTrain], true,
            ["EventPanel8", "Train1", "EventPanel9", "EventPanel10"], ["EventPanel11", "EventPanel7_2"] },
        { [SaveController05._key_Event05_07_01_MeetDevil, SaveController05._key_Event05_10_GetOffTrain, SaveController05._key_Event05_11_MeetRyotaro], true,
            ["EventPanel8", "Train1", "EventPanel11", "Ryotaro"], ["EventPanel7_2"] },
        { [SaveController05._key_Event05_12_PlayBaseball], false, ["EventPanel12"], ["Child1", "Child2"] },
    };

    [Theory]
    [MemberData(nameof(LaterVisits))]
    public void Later_visits_keep_what_happened(string[] done, bool metDevil, string[] hidden, string[] shown)
    {
        using var bot = new StoryBot();
        // Writes the raw keys so that any mix of flags can be set up without playing the events
        // that lead to it.
        foreach (string key in done)
        {
            bot.Host.Settings.SetInt(key, 1);
        }
        if (metDevil)
        {
            new SaveController03(bot.Host.Settings).complete_Event03_09_MeetDevil();
        }
        bot.Start("stage05");
        Assert.All(hidden, name => Assert.False(Active(bot, name), name));
        Assert.All(shown, name => Assert.True(Active(bot, name), name));
        var flags = Flags(bot);
        // From here on, objects moved by a finished event are checked to stand where the event
        // would have left them, though it was not played in this run.
        if (flags.completed_Event05_04_TakeEnemy())
        {
            Assert.Equal(Position(bot, "MovePoint2"), Position(bot, "Classmate2"));
        }
        if (flags.completed_Event05_07_01_MeetDevil())
        {
            // The train stands at MovePoint6_1 while it waits and at MovePoint6_2 once it has
            // left. The second holds as well for the hidden train.
            Assert.Equal(Position(bot, flags.completed_Event05_10_GetOffTrain() ? "MovePoint6_2" : "MovePoint6_1"), Position(bot, "Train1"));
            Assert.Equal(Position(bot, "MovePoint5"), Position(bot, "EventCamera1"));
        }
        if (flags.completed_Event05_12_PlayBaseball())
        {
            Vector3 child = Position(bot, "Child2"), point = Position(bot, "MovePoint8_3");
            // Height is left out, so the boy may stand higher or lower than the marker.
            Assert.Equal((point.X, point.Z), (child.X, child.Z));
        }
    }

    [Fact]
    public void The_classmates_gossip_the_monster_bursts_out_and_chases_them_off_and_the_one_who_stays_confesses()
    {
        using var bot = NewVisit(metDevil: false);
        // The panel going inactive only shows that the event has started. PlayEvent then has to
        // run it to its end before anything is checked or another panel is used.
        bot.Teleport("EventPanel5").PlayUntil(() => !Active(bot, "EventPanel5"), "the gossip");
        bot.PlayEvent("the gossip");
        Assert.Equal(6, bot.PagesRead);
        // The gossip must leave the monster's panel waiting, as the chase is a separate event.
        Assert.True(Active(bot, "EventPanel4"));

        // Near the corner the monster comes out of its alley for her, and runs into the girls first.
        bot.Scene.Get("Heroine").Transform.Position = new Vector3(150f, 0f, -66f);
        // She only stands near the corner; the monster has to walk to the panel itself, which
        // takes some time.
        bot.PlayUntil(() => !Active(bot, "EventPanel4"), "the monster to burst out of the alley", maxSeconds: 20);
        // She is hidden for only part of the chase and visible again after it, so the callback
        // remembers whether it was ever so.
        bool hidden = false;
        bot.PlayEvent("the chase", everyFrame: () => hidden |= !Active(bot, "Heroine"));
        Assert.True(hidden);
        Assert.True(Active(bot, "Heroine"));
        Assert.True(Heroine(bot).IsAlive());
        // The chase is a scene that plays itself and must not cost her a heart.
        Assert.Equal(SaveController.MaxHpCount, bot.Host.Component<HpController>("Hearts").HpCount);
        Assert.True(Flags(bot).completed_Event05_04_TakeEnemy());
        Assert.All(new[] { "Enemy1", "Classmate1", "Classmate3" }, name => Assert.False(Active(bot, name), name));
        Assert.True(Near(bot, "Classmate2", "MovePoint2", 5f));
        // The confession's panel is hidden on a first visit and opens only when the chase is over.
        Assert.True(Active(bot, "EventPanel6"));

        bot.Teleport("EventPanel6").PlayUntil(() => !Active(bot, "EventPanel6"), "the confession");
        bot.PlayEvent("the confession");
        Assert.True(Flags(bot).completed_Event05_06_TalkClassmate());
        // PagesRead counts from the start of the bot: 6 for the gossip, 2 for the chase and 8 for
        // the confession make 16.
        Assert.Equal(6 + 2 + 8, bot.PagesRead);
    }

    [Fact]
    public void The_monsters_panel_is_started_by_the_monster_never_by_her()
    {
        using var bot = NewVisit(metDevil: false);
        // With no range to walk in, the monster cannot come to the panel by itself, and the thirty
        // steps test her presence alone.
        Enemy1(bot).SetWalkRange(0f);
        bot.Teleport("EventPanel4");
        bot.Host.StepFixed(30);
        Assert.True(Active(bot, "EventPanel4"));
        Assert.False(bot.Controller.IsRunning);

        // Now the monster is placed on the same panel, at ground height, and three fixed steps are
        // enough to set it off.
        Enemy1(bot).Transform.Position = bot.Scene.Get("EventPanel4").Transform.Position with { Y = 0f };
        bot.Host.StepFixed(3);
        Assert.False(Active(bot, "EventPanel4"));
        Assert.True(bot.Controller.IsRunning);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void At_the_crossing_the_barriers_come_down_the_train_pulls_in_and_the_barriers_rise(bool metDevil, int pages)
    {
        using var bot = NewVisit(metDevil);
        // Kept for later: the camera follows the train over the ground, but must end at the height
        // it started from.
        float cameraHeight = Position(bot, "EventCamera1").Y;
        bool barriersDown = false, bellRang = false;
        bot.Teleport("EventPanel7_1").PlayUntil(() => !Active(bot, "EventPanel7_1"), "the crossing");
        bot.PlayEvent("the train's arrival", everyFrame: () =>
        {
            // These states hold only during the event, so they are caught frame by frame. The
            // animator's flag and the arms themselves must agree within one frame: an angle of 0
            // is down, and the lights flash.
            barriersDown |= bot.Scene.Get("RailroadCrossing1").GetComponent<Animator>()!.GetBool("Stop")
                && bot.Host.Component<LevelCrossing>("RailroadCrossing1") is { ArmAngle: 0f, Flashing: true };
            bellRang |= bot.Scene.Get("RailroadCrossing1").GetComponent<Yume.Engine.Audio.AudioSource>()!.IsPlaying;
        });
        Assert.True(barriersDown && bellRang);
        // The four pages belong to the devil, so a player who has not met him sees the train
        // arrive without a word.
        Assert.Equal(pages, bot.PagesRead);
        Assert.True(Flags(bot).completed_Event05_07_01_MeetDevil());
        Assert.True(Active(bot, "Train1"));
        Assert.True(Near(bot, "Train1", "MovePoint6_1", 5f));
        // By now the sound may have ended, so the count is checked and not whether it is playing.
        // A second start would be caught as well.
        Assert.Equal(1, bot.Host.Component<Yume.Engine.Audio.AudioSource>("SeTrain").PlayCount);
        Assert.True(Near(bot, "EventCamera1", "MovePoint5", 5f));
        Assert.Equal(cameraHeight, Position(bot, "EventCamera1").Y);
        // The event switches to its own camera and has to give the picture back.
        Assert.True(Active(bot, "MainCamera") && !Active(bot, "EventCamera1"));
        foreach (string crossing in new[] { "RailroadCrossing1", "RailroadCrossing2" })
        {
            Animator animator = bot.Scene.Get(crossing).GetComponent<Animator>()!;
            // Both flags are checked on both crossings, since raising the barriers means setting
            // Pass as well as clearing Stop.
            Assert.True(animator.GetBool("Pass") && !animator.GetBool("Stop"));
        }
        // The panel for the devil's second word opens only for someone who has met him.
        Assert.Equal(metDevil, Active(bot, "EventPanel7_2"));
        if (metDevil)
        {
            bot.Teleport("EventPanel7_2").PlayUntil(() => !Active(bot, "EventPanel7_2"), "the devil's second word");
            bot.PlayEvent("the devil's second word");
            Assert.Equal(pages + 1, bot.PagesRead);
        }
    }

    [Fact]
    public void Boarding_the_train_leads_to_the_first_ending_and_stores_nothing()
    {
        using var bot = AtTheTrain();
        Assert.True(Active(bot, "EventPanel9") && Active(bot, "EventPanel10"));
        // Boarding ends in a change of scene, so the test waits for that request and not for an
        // event to finish.
        bot.Teleport("EventPanel9").PlayUntil(() => EndingAskedFor(bot), "the train to leave with her", maxSeconds: 60);
        Assert.Equal("stage05", bot.Host.Settings.GetString("Scene"));
        // Place03 is what NewVisit's arrival stored, so it shows that boarding has not written
        // over it. A game continued from here returns to the station, with the choice still to be
        // made.
        Assert.Equal("Place03", bot.Host.Settings.GetString("Place"));
        Assert.False(Flags(bot).completed_Event05_10_GetOffTrain());
    }

    [Fact]
    public void Walking_away_lets_the_train_go_for_good_and_ryotaro_finds_her_in_the_waiting_room()
    {
        using var bot = AtTheTrain();
        bot.Teleport("EventPanel10").PlayUntil(() => !Active(bot, "EventPanel10"), "walking away");
        bot.PlayEvent("the train leaving", maxSeconds: 60);
        Assert.True(Flags(bot).completed_Event05_10_GetOffTrain());
        // With the train gone, the panel for boarding has to go too, or she could still choose to
        // leave.
        Assert.False(Active(bot, "Train1") || Active(bot, "EventPanel9"));
        // This is the place a later visit gives the departed train, so playing the event and
        // loading its flag agree.
        Assert.True(Near(bot, "Train1", "MovePoint6_2", 5f));
        Assert.True(Active(bot, "EventPanel11") && Active(bot, "MainCamera"));

        // AtTheTrain may already have read pages, so the meeting is counted from here: 3 + 2 + 2 +
        // 3 make 10.
        int before = bot.PagesRead;
        bot.Teleport("EventPanel11").PlayUntil(() => !Active(bot, "EventPanel11"), "the waiting room");
        bot.PlayEvent("the meeting with Ryotaro", maxSeconds: 60);
        Assert.True(Flags(bot).completed_Event05_11_MeetRyotaro());
        Assert.Equal(3 + 2 + 2 + 3, bot.PagesRead - before);
        // Ryotaro and the event's camera are there for this meeting only and are switched off
        // again.
        Assert.False(Active(bot, "Ryotaro") || Active(bot, "EventCamera4"));
        Assert.True(Active(bot, "MainCamera"));
    }

    [Fact]
    public void The_boys_ask_her_to_pitch_and_tell_her_the_rule_of_devil_pacts()
    {
        using var bot = NewVisit(metDevil: false);
        bot.Teleport("EventPanel12").PlayUntil(() => !Active(bot, "EventPanel12"), "the baseball lot");
        bot.PlayEvent("the game of catch", maxSeconds: 60);
        Assert.True(Flags(bot).completed_Event05_12_PlayBaseball());
        // Six turns of speech with 12 pages in all.
        Assert.Equal(2 + 1 + 2 + 2 + 1 + 4, bot.PagesRead);
        // She has to stand almost on her marker, within half a unit, while the boy may be up to 5
        // away. The positions are printed on failure.
        Assert.True(Near(bot, "Heroine", "MovePoint8_1", 0.5f), $"{Position(bot, "Heroine")} {Position(bot, "Child2")}");
        Assert.True(Near(bot, "Child2", "MovePoint8_3", 5f));
    }

    /// <summary>
    /// The stored place carries the number of the exit. NewVisit arrives with Place03, so the first
    /// two rows also show that the exit replaces the place stored on entering.
    /// </summary>
    [Theory]
    [InlineData("EventPanel1", "stage04", "Place01")]
    [InlineData("EventPanel2", "stage04", "Place02")]
    [InlineData("EventPanel3", "stage07", "Place03")]
    public void Each_exit_stores_the_way_taken_and_leads_on(string panel, string next, string place)
    {
        using var bot = NewVisit(metDevil: false);
        // The request for the next scene is enough; the settings are read without waiting for that
        // scene to load.
        bot.Teleport(panel).PlayUntil(() => SceneAskedFor(bot, next), $"the way to {next}");
        Assert.Equal("stage05", bot.Host.Settings.GetString("Scene"));
        Assert.Equal(place, bot.Host.Settings.GetString("Place"));
    }

    [Fact]
    public void Caught_once_too_often_she_dies_and_the_station_starts_again_where_she_last_came_in()
    {
        using var bot = new StoryBot();
        // Coming from chapter 07 means the third entry, so a restart that fell back to the first
        // one would be noticed.
        new SaveController(bot.Host.Settings).save_Scene(Scene07, Place01);
        // With one heart left, the first hit is the last.
        bot.Host.Settings.SetInt("KeyHpCount", 1);
        bot.Start("stage05");

        // Deep in the alley, beyond the girls' panel, the monster reaches her before anything else.
        bot.Scene.Get("Heroine").Transform.Position = new Vector3(139f, 0f, -110f);
        // The first entry is the bot's own start; the second is the reload after the game over.
        bot.PlayUntil(() => bot.ScenesEntered.Count == 2, "the game over and the reload", maxSeconds: 60);
        Assert.Equal(new[] { "stage05", "stage05" }, bot.ScenesEntered);
        // One step lets the reloaded scene run before she and the objects around her are checked.
        bot.Host.Step();
        Assert.True(Heroine(bot).IsAlive());
        Assert.Equal(Position(bot, "EntryPoint3"), Position(bot, "Heroine"));
        Assert.Equal("Place03", bot.Host.Settings.GetString("Place"));
        // She died before the chase was played, so its panel has to be waiting again.
        Assert.True(Active(bot, "EventPanel4"));
        // The crossing keeps nothing of the last visit: its barriers stand up again.
        Assert.All(new[] { "RailroadCrossing1", "RailroadCrossing2" }, crossing =>
            Assert.False(bot.Scene.Get(crossing).GetComponent<Animator>()!.GetBool("Stop")));
        // An angle of 0 is the lowered arm, so more than 80 means it stands nearly upright.
        Assert.True(bot.Host.Component<LevelCrossing>("RailroadCrossing1").ArmAngle > 80f);
    }

    /// <summary>A first visit from chapter 07's side, with or without chapter 03's meeting with the devil.</summary>
    private static StoryBot NewVisit(bool metDevil)
    {
        // The progress is written before Start, as the scene reads it while it sets itself up. The
        // caller owns the running bot and disposes it.
        var bot = new StoryBot();
        new SaveController(bot.Host.Settings).save_Scene(Scene07, Place01);
        if (metDevil)
        {
            new SaveController03(bot.Host.Settings).complete_Event03_09_MeetDevil();
        }
        return bot.Start("stage05");
    }

    /// <summary>The train has come and she has stepped off the crossing beside it: the choice is open.</summary>
    private static StoryBot AtTheTrain()
    {
        // The order matters: the crossing brings the train and the platform then opens EventPanel9
        // and EventPanel10. Each event is played out before the next panel is used. Without the
        // devil, EventPanel7_2 stays away and cannot interrupt.
        StoryBot bot = NewVisit(metDevil: false);
        bot.Teleport("EventPanel7_1").PlayUntil(() => !Active(bot, "EventPanel7_1"), "the crossing");
        bot.PlayEvent("the train's arrival");
        bot.Teleport("EventPanel8").PlayUntil(() => !Active(bot, "EventPanel8"), "the platform");
        bot.PlayEvent("the choice");
        return bot;
    }

    private static bool EndingAskedFor(StoryBot bot) => SceneAskedFor(bot, "stage_end01");

    /// <summary>
    /// True once the scene has been asked for at any time since the bot started, even if another
    /// request has followed.
    /// </summary>
    private static bool SceneAskedFor(StoryBot bot, string scene) => bot.ScenesAskedFor.Contains(scene);

    private static bool Active(StoryBot bot, string name) => bot.Scene.Get(name).ActiveSelf;

    private static Player Heroine(StoryBot bot) => bot.Host.Component<Player>("Heroine");

    private static Charactor Enemy1(StoryBot bot) => bot.Host.Component<Charactor>("Enemy1");

    private static SaveController05 Flags(StoryBot bot) => new(bot.Host.Settings);

    /// <summary>
    /// Compares X and Z separately and ignores height, so a marker on the ground also serves for a
    /// camera above it.
    /// </summary>
    private static bool Near(StoryBot bot, string name, string point, float range)
    {
        Vector3 a = bot.Scene.Get(name).Transform.Position, b = bot.Scene.Get(point).Transform.Position;
        return MathF.Abs(a.X - b.X) < range && MathF.Abs(a.Z - b.Z) < range;
    }

    /// <summary>
    /// Rounded to a tenth of a degree, so that a small error from converting the rotation does not
    /// fail an exact comparison.
    /// </summary>
    private static float Yaw(StoryBot bot, string name) => MathF.Round(bot.Scene.Get(name).Transform.EulerAngles.Y, 1);

    /// <summary>
    /// Rounded to two decimals so that Assert.Equal can be used on positions: 149.998 and 150.001
    /// both become 150.
    /// </summary>
    private static Vector3 Position(StoryBot bot, string name)
    {
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 2));
    }
}
