/*
 * Checks the events, entry points and exits of stage03 by playing them in the real scene with a
 * StoryBot. Arrive writes the store first and then starts the scene, because the flags in the
 * store decide which panels, people and walls are active after loading. A test then teleports the
 * heroine onto an event panel, lets the event run, and looks at active objects, pages read, stored
 * flags or the next scene request. Several tests load stage03 a second time on the same store,
 * which separates what is remembered from what lasts for one visit only.
 */
using System.Numerics;
using Yume.Engine.Settings;
using Yume.Game.Actors;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

/// <summary>The neighbourhood of chapter 03 on its real scene: where she comes in, what waits for her, and each of its events.</summary>
public sealed class ChapterThreeTests
{
    /// <summary>
    /// The stored scene and place choose the entry point, and the place is then rewritten to match
    /// it. Coming from Scene04 with Place01 she enters at EntryPoint2 and Place02 is stored; the
    /// Scene03 rows show that this pair leads to EntryPoint2 again, so a reload brings her back to
    /// the same spot. Both Scene08 rows end at EntryPoint4.
    /// </summary>
    [Theory]
    [InlineData(Scene02, Place02, "EntryPoint1", "Place01")]
    [InlineData(Scene08, Place01, "EntryPoint4", "Place04")]
    [InlineData(Scene08, Place03, "EntryPoint4", "Place04")]
    [InlineData(Scene03, Place01, "EntryPoint1", "Place01")]
    [InlineData(Scene03, Place02, "EntryPoint2", "Place02")]
    [InlineData(Scene03, Place03, "EntryPoint3", "Place03")]
    [InlineData(Scene03, Place04, "EntryPoint4", "Place04")]
    [InlineData(Scene04, Place01, "EntryPoint2", "Place02")]
    [InlineData(Scene04, Place02, "EntryPoint1", "Place01")]
    [InlineData(Scene06, Place02, "EntryPoint3", "Place03")]
    [InlineData(Scene09, Place01, "EntryPoint1", "Place01")]
    public void She_enters_where_the_scene_she_came_from_leads(SaveController.SceneNo from, SaveController.PlaceNo place, string entry, string placeStored)
    {
        using var bot = Arrive(store => new SaveController03(store).save_Scene(from, place));
        Assert.Equal(Position(bot, entry), Position(bot, "Heroine"));
        // The rotation is compared too, so an entry point also sets the way she faces.
        Assert.Equal(bot.Scene.Get(entry).Transform.Rotation, bot.Scene.Get("Heroine").Transform.Rotation);
        Assert.Equal("stage03", bot.Host.Settings.GetString("Scene"));
        Assert.Equal(placeStored, bot.Host.Settings.GetString("Place"));
        // With Meiko already met, arriving must not start an event, whichever way she came.
        Assert.False(bot.Controller.IsRunning);
    }

    [Fact]
    public void Before_anything_has_happened_the_base_waits_behind_the_ivy_and_the_later_panels_sleep()
    {
        // No flags but the meeting with Meiko, so this is the base state that the other tests
        // change. The name is passed as the message, so a failure tells which object was in the
        // wrong state.
        using var bot = Arrive();
        Assert.All(new[] { "EventPanel4_2", "EventPanel4_3", "EventPanel11_2", "Ryotaro", "BloodRyotaro", "TreasureChest", "Meiko", "Devil", "Stranger", "Stranger2" },
            name => Assert.False(Active(bot, name), name));
        Assert.All(new[] { "EventPanel4_1", "EventPanel7", "EventPanel8", "EventPanel10", "EventPanel11", "Father", "SchoolBug", "IvyWall1", "IvyWall2", "IvyWall3" },
            name => Assert.True(Active(bot, name), name));
    }

    /// <summary>
    /// The three panels share one remark: touching any of them must switch off all three, while the
    /// walls themselves stay. Each row starts from a different panel, so none of them may depend on
    /// being first.
    /// </summary>
    [Theory]
    [InlineData("EventPanel5")]
    [InlineData("EventPanel6_1")]
    [InlineData("EventPanel6_2")]
    public void Whichever_ivy_she_touches_first_she_remarks_on_once_and_the_other_walls_stay_quiet(string panel)
    {
        using var bot = Arrive();
        Play(bot, panel);
        // One page in total, so the panels that go quiet must not add a remark of their own.
        Assert.Equal(1, bot.PagesRead);
        Assert.All(new[] { "EventPanel5", "EventPanel6_1", "EventPanel6_2" }, p => Assert.False(Active(bot, p)));
        Assert.All(new[] { "IvyWall1", "IvyWall2", "IvyWall3" }, wall => Assert.True(Active(bot, wall)));
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);
    }

    [Fact]
    public void The_animal_trail_opens_the_first_ivy_and_walking_on_opens_the_others_and_finds_the_boy()
    {
        // The order is part of the test. EventPanel1 plays as a full event and takes away only the
        // first wall and its panel; EventPanel2 and EventPanel3 then open the remaining walls in
        // passing.
        using var bot = Arrive();
        Play(bot, "EventPanel1");
        Assert.False(Active(bot, "IvyWall1"));
        Assert.False(Active(bot, "EventPanel5"));
        Assert.True(Active(bot, "EventPanel6_1") && Active(bot, "EventPanel6_2"));
        // Kept so that the end of the test can prove the other two walls added no page.
        int pagesSoFar = bot.PagesRead;

        // The other two open as she passes, with nothing said and nobody stopped.
        Vector3 father = Position(bot, "Father");
        // Two steps are all the wall gets to open in, and the controller must be idle afterwards,
        // so this cannot be a scripted event that holds her up.
        bot.Teleport("EventPanel2").Host.Step(2);
        Assert.False(Active(bot, "IvyWall2"));
        Assert.False(bot.Controller.IsRunning);
        bot.Teleport("EventPanel3").Host.Step(2);
        Assert.False(Active(bot, "IvyWall3"));
        Assert.True(Active(bot, "Ryotaro"));
        Assert.Equal(pagesSoFar, bot.PagesRead);
        // The father must not have moved while the boy appeared; his position was taken before the
        // two walls opened.
        Assert.Equal(father, Position(bot, "Father"));
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_last_ivy_shows_the_boy_only_while_nothing_has_happened_to_him(bool busStopPassed, bool worldTurned)
    {
        // The flags are written before the scene starts, one from chapter 04 and one from chapter
        // 08. The four rows cover each combination, and either flag alone is enough to keep the
        // boy away.
        using var bot = Arrive(store =>
        {
            if (busStopPassed)
            {
                new SaveController04(store).complete_Event04_09_FindBusstop();
            }
            if (worldTurned)
            {
                new SaveController08(store).complete_Event08_01_MoveWorld();
            }
        });
        bot.Teleport("EventPanel3").Host.Step(2);
        Assert.False(Active(bot, "IvyWall3"));
        // True for the first row only (false, false). The wall opens in all four, so the flags
        // affect the boy and not the ivy.
        Assert.Equal(!busStopPassed && !worldTurned, Active(bot, "Ryotaro"));
    }

    /// <summary>
    /// The page counts are sums over the parts of the event: 15 when the father has not been met
    /// and 18 when he has. The later parts are where they differ, 2 against 3 + 2.
    /// </summary>
    [Theory]
    [InlineData(false, 3 + 2 + 2 + 1 + 3 + 1 + 1 + 2)]
    [InlineData(true, 3 + 2 + 2 + 1 + 3 + 1 + 1 + 3 + 2)]
    public void She_promises_the_boy_to_keep_his_secret_and_her_promise_is_a_key(bool metFather, int pages)
    {
        using var bot = Arrive(store =>
        {
            if (metFather)
            {
                new SaveController03(store).complete_Event03_06_MeetFather();
            }
        });
        // She passes the last ivy first, as on the real road, because that is what makes the boy
        // appear.
        bot.Teleport("EventPanel3").Host.Step(2);
        Play(bot, "EventPanel4_1");
        Assert.Equal(pages, bot.PagesRead);
        Assert.True(Flags(bot).completed_Event03_04_01_FindHole());
        // The key item's level is checked in three places that must agree: the raw string in the
        // store, the value SaveController03 reads back from it, and the picture shown on the HUD.
        Assert.Equal("Level_75", bot.Host.Settings.GetString("KeyItem2Status"));
        Assert.Equal(SaveController.KeyItemStatus.Level_75, Flags(bot).get_KeyItem2Status());
        Assert.Equal("hud_keyitem2_75", bot.Host.Component<Engine.UI.UiImage>("KeyItem2").Sprite?.Texture);
        // One assertion over an "or" requires that all three are inactive. The father and his
        // panel go during this very visit, not only after the reload.
        Assert.False(Active(bot, "Ryotaro") || Active(bot, "Father") || Active(bot, "EventPanel7"));
        Assert.False(Active(bot, "Blackout"));

        // Next time the boy and his father are gone.
        bot.Host.Load("stage03").Step();
        Assert.False(Active(bot, "EventPanel4_1") || Active(bot, "Father") || Active(bot, "EventPanel7"));
    }

    [Fact]
    public void The_father_turns_to_her_asks_after_his_son_and_remembers_it()
    {
        using var bot = Arrive();
        // Play returns when the event is over, so the flag is read after the last page. The father
        // stays in the scene, unlike after the promise to his son.
        Play(bot, "EventPanel7");
        Assert.Equal(2, bot.PagesRead);
        Assert.True(Flags(bot).completed_Event03_06_MeetFather());
        Assert.True(Active(bot, "Father"));
    }

    [Fact]
    public void She_takes_the_picture_diary_from_the_satchel_and_it_is_gone_for_good()
    {
        using var bot = Arrive();
        Play(bot, "EventPanel8");
        // 2 + 2 + 1 + 2 = 7 pages; a changed text that breaks into more or fewer pages fails here.
        Assert.Equal(2 + 2 + 1 + 2, bot.PagesRead);
        Assert.False(Active(bot, "SchoolBug"));
        Assert.True(Flags(bot).completed_Event03_07_FindSchoolBug());
        // The second load reads the flag just stored, which has to keep both the satchel and its
        // panel away.
        bot.Host.Load("stage03").Step();
        Assert.False(Active(bot, "SchoolBug") || Active(bot, "EventPanel8"));
    }

    [Theory]
    [InlineData("EventPanel9", 5)]
    [InlineData("EventPanel9_2", 3 + 1 + 6)]
    [InlineData("EventPanel12", 3)]
    public void The_hostess_and_the_grave_speak_once_a_visit_and_keep_nothing(string panel, int pages)
    {
        using var bot = Arrive();
        Play(bot, panel);
        Assert.Equal(pages, bot.PagesRead);
        // Arrive stores only a chapter 02 flag here, so any key beginning with Event03_ could come
        // only from this visit. With nothing stored, the panel is active again after the load.
        Assert.DoesNotContain(bot.Host.Settings.Keys, key => key.StartsWith("Event03_", StringComparison.Ordinal));
        bot.Host.Load("stage03").Step();
        Assert.True(Active(bot, panel));
    }

    [Fact]
    public void The_figure_talks_walks_off_and_vanishes_in_smoke_and_only_then_is_he_met()
    {
        using var bot = Arrive();
        // The smoke is over before the event ends, so it has to be caught on the way. The callback
        // looks every frame and "|=" keeps the first sighting.
        bool smoked = false;
        bot.Teleport("EventPanel10").PlayUntil(() => !bot.Controller.IsRunning && !Active(bot, "EventPanel10"), "the figure's event",
            everyFrame: () => smoked |= Active(bot, "Smoke1") && bot.Host.Component<Engine.Rendering.ParticleEffect>("Smoke1").IsPlaying);
        Assert.True(smoked);
        Assert.False(Active(bot, "Devil"));
        Assert.True(Flags(bot).completed_Event03_09_MeetDevil());
        // Height is set to zero on both sides, so only the distance along the ground counts. The
        // figure's position can still be read although he is inactive.
        Assert.True(Vector3.Distance(Position(bot, "Heroine") with { Y = 0f }, Position(bot, "Devil") with { Y = 0f }) < 7.5f);
        bot.Host.Load("stage03").Step();
        Assert.False(Active(bot, "EventPanel10"));
    }

    [Fact]
    public void Leaving_before_the_figure_has_vanished_leaves_him_to_be_met_again()
    {
        using var bot = Arrive();
        // Stops in the middle of the talk, once at least six pages are read, and loads the scene
        // again over the running event.
        bot.Teleport("EventPanel10").PlayUntil(() => bot.PagesRead > 5, "the figure's talk");
        bot.Host.Load("stage03").Step();
        // The flag may be stored only at the end of the event. If it were written when the talk
        // begins, the panel would be gone after this reload and the figure could not be met again.
        Assert.False(Flags(bot).completed_Event03_09_MeetDevil());
        Assert.True(Active(bot, "EventPanel10"));
        Assert.False(Active(bot, "Devil"));
    }

    [Fact]
    public void The_woman_at_the_notice_talks_walks_into_the_side_lane_and_can_be_followed_at_once()
    {
        using var bot = Arrive();
        // The close view exists only during the talk: second event camera on, heroine hidden,
        // bubble open, all in the same frame. One such frame is enough.
        bool sawHerFace = false;
        bot.Teleport("EventPanel11").PlayUntil(() => !bot.Controller.IsRunning && !Active(bot, "EventPanel11"), "the woman's event",
            everyFrame: () => sawHerFace |= Active(bot, "EventCamera2") && !Active(bot, "Heroine") && bot.BubbleOpen);
        Assert.True(sawHerFace);
        // 1 + 1 + 10 + 7 = 19 pages.
        Assert.Equal(1 + 1 + 10 + 7, bot.PagesRead);
        Assert.True(Flags(bot).completed_Event03_10_MeetStranger());
        // The lane's panel wakes within the same visit, without a reload, which is what lets her
        // follow at once.
        Assert.True(Active(bot, "EventPanel11_2"));
        // The event hides the heroine and changes cameras, so everything it switched must be back.
        // Left as they were in the close view, she would be invisible and the wrong camera would
        // show.
        Assert.True(Active(bot, "Heroine") && Active(bot, "MainCamera"));
        Assert.False(Active(bot, "EventCamera1") || Active(bot, "EventCamera2") || Active(bot, "Stranger"));
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);
    }

    [Fact]
    public void Following_the_woman_always_kills_her_and_the_lane_waits_again_after_the_reload()
    {
        // Storing the meeting beforehand skips the talk at the notice: its panel is gone on
        // arrival and the lane's panel is already awake.
        using var bot = Arrive(store => new SaveController03(store).complete_Event03_10_MeetStranger());
        Assert.False(Active(bot, "EventPanel11"));
        Assert.True(Active(bot, "EventPanel11_2"));
        bot.Teleport("EventPanel11_2");

        // From her fall to the game over, the woman stays where she stood and the stick stays away.
        Vector3? standing = null;
        bool stirred = false;
        bot.PlayUntil(() => bot.ScenesEntered.Count == 2, "the game over and the reload", everyFrame: () =>
        {
            // The count of scenes limits the watch to the first visit. After the reload the woman
            // and the stick belong to a fresh scene and must not be compared.
            if (bot.ScenesEntered.Count == 1 && !Heroine(bot).IsAlive())
            {
                standing ??= Position(bot, "Stranger2");
                stirred |= Position(bot, "Stranger2") != standing || bot.Scene.Get("Joystick").ActiveSelf;
            }
        });
        Assert.NotNull(standing);
        Assert.False(stirred);
        Assert.Equal(new[] { "stage03", "stage03" }, bot.ScenesEntered);
        bot.Host.Step();
        Assert.True(Heroine(bot).IsAlive());
        Assert.True(Active(bot, "EventPanel11_2"));
        // Nothing but her arrival stored a place, so the reload uses Place01 and brings her to the
        // first entry point, with full hearts.
        Assert.Equal(Position(bot, "EntryPoint1"), Position(bot, "Heroine"));
        Assert.Equal(SaveController.MaxHpCount, bot.Host.Component<HpController>("Hearts").HpCount);
    }

    /// <summary>
    /// EventPanel13 appears twice because its goal depends on the chapter 08 flag: stage02 without
    /// it, stage09 with it. The stored place is Place01 both times.
    /// </summary>
    [Theory]
    [InlineData("EventPanel14", false, "stage04", "Place02")]
    [InlineData("EventPanel15", false, "stage06", "Place03")]
    [InlineData("EventPanel13", false, "stage02", "Place01")]
    [InlineData("EventPanel13", true, "stage09", "Place01")]
    public void Each_way_out_stores_where_she_left_and_leads_to_its_chapter(string panel, bool worldTurned, string next, string place)
    {
        using var bot = Arrive(store =>
        {
            if (worldTurned)
            {
                new SaveController08(store).complete_Event08_01_MoveWorld();
            }
        });
        // Waits for the request rather than for the next scene, since the request already carries
        // all that is checked. Single also fails if a way out asks twice.
        bot.Teleport(panel).PlayUntil(() => bot.Requests.Any(), $"the way out to {next}");
        SceneRequest way = bot.Requests.Single();
        Assert.Equal((next, "stage03", place), (way.Name, way.StoredScene, way.StoredPlace));
    }

    [Fact]
    public void Too_late_the_base_is_stained_with_blood_and_it_leads_to_the_second_ending_without_saving()
    {
        // The chapter 04 flag alone swaps the panels at the base: EventPanel4_1 is off and
        // EventPanel4_2 is on from the start.
        using var bot = Arrive(store => new SaveController04(store).complete_Event04_09_FindBusstop());
        Assert.True(Active(bot, "BloodRyotaro") && Active(bot, "EventPanel4_2"));
        Assert.False(Active(bot, "EventPanel4_1"));
        bot.Teleport("EventPanel4_2").PlayUntil(() => bot.Requests.Any(), "the second ending");
        // The last scene is copied from the request itself, so the comparison fixes the target,
        // the stored scene and the stored place, and leaves the fourth value open.
        Assert.Equal(new SceneRequest("stage_end02", "stage03", "Place01", bot.Requests.Single().StoredLastScene), bot.Requests.Single());
        Assert.Equal(2, bot.PagesRead);
    }

    [Fact]
    public void After_the_world_has_turned_over_the_kept_secret_leaves_a_photograph_and_the_key_is_whole()
    {
        // Three things make up this state: the promise given, the key item at Level_75, and the
        // world turned. The next test leaves out the promise and gets no chest.
        using var bot = Arrive(store =>
        {
            new SaveController03(store).complete_Event03_04_01_FindHole();
            new SaveController03(store).save_KeyItem2Status(SaveController.KeyItemStatus.Level_75);
            new SaveController08(store).complete_Event08_01_MoveWorld();
        });
        Assert.True(Active(bot, "TreasureChest") && Active(bot, "EventPanel4_3"));
        Assert.False(Active(bot, "EventPanel4_1") || Active(bot, "EventPanel4_2") || Active(bot, "Father") || Active(bot, "EventPanel7"));
        Play(bot, "EventPanel4_3");
        // 1 + 1 + 2 + 1 + 1 = 6 pages, against 2 when the secret was not kept.
        Assert.Equal(1 + 1 + 2 + 1 + 1, bot.PagesRead);
        Assert.False(Active(bot, "TreasureChest"));
        // She must end within 8 units of the chest, whose position is still readable after it has
        // been switched off.
        Assert.True(Vector3.Distance(Position(bot, "Heroine"), Position(bot, "TreasureChest")) < 8f);
        Assert.Equal("Level_100", bot.Host.Settings.GetString("KeyItem2Status"));
        Assert.True(Flags(bot).completed_Event03_04_03_FindHole());

        bot.Host.Load("stage03").Step();
        Assert.False(Active(bot, "EventPanel4_3") || Active(bot, "TreasureChest"));
    }

    [Fact]
    public void After_the_world_has_turned_over_without_the_secret_kept_nothing_is_left_and_the_key_stays_as_it_was()
    {
        // The level is set to Level_50 and no promise is stored, so an event that raised the key
        // anyway would show as a changed string.
        using var bot = Arrive(store =>
        {
            new SaveController03(store).save_KeyItem2Status(SaveController.KeyItemStatus.Level_50);
            new SaveController08(store).complete_Event08_01_MoveWorld();
        });
        Assert.False(Active(bot, "TreasureChest"));
        Assert.True(Active(bot, "EventPanel4_3"));
        // Read before the event, to show afterwards that it left her standing where she was
        // teleported.
        Vector3 where = Position(bot, "EventPanel4_3");
        Play(bot, "EventPanel4_3");
        Assert.Equal(2, bot.PagesRead);
        // Only X and Z are compared, because her height need not equal the panel's.
        Assert.Equal(new Vector2(where.X, where.Z), new Vector2(Position(bot, "Heroine").X, Position(bot, "Heroine").Z));
        Assert.Equal("Level_50", bot.Host.Settings.GetString("KeyItem2Status"));
        // The visit counts as done even when nothing was found, so the flag does not tell whether
        // she got the photograph.
        Assert.True(Flags(bot).completed_Event03_04_03_FindHole());
    }

    /// <summary>Chapter 03 from a store prepared by <paramref name="prepare"/>; Meiko already met unless it says otherwise.</summary>
    internal static StoryBot Arrive(Action<ISettingsStore>? prepare = null)
    {
        // The order is fixed: the store is filled first and Start comes last, so the scene loads
        // with the prepared flags. The running bot belongs to the caller, who disposes of it with
        // "using".
        var bot = new StoryBot();
        new SaveController02(bot.Host.Settings).complete_Event02_05_MeetMeiko();
        prepare?.Invoke(bot.Host.Settings);
        return bot.Start("stage03");
    }

    /// <summary>Walks into <paramref name="panel"/> and plays its event to the end.</summary>
    private static void Play(StoryBot bot, string panel) =>
        bot.Teleport(panel).PlayUntil(() => !Active(bot, panel), $"{panel} to start its event").PlayEvent(panel);

    /// <summary>
    /// The object's own switch. Get finds inactive objects as well, which the checks for absence
    /// rely on.
    /// </summary>
    private static bool Active(StoryBot bot, string name) => bot.Scene.Get(name).ActiveSelf;

    private static Player Heroine(StoryBot bot) => bot.Host.Component<Player>("Heroine");

    /// <summary>
    /// A new controller over the bot's settings at each call, so the flags are read from the store
    /// the game writes to.
    /// </summary>
    private static SaveController03 Flags(StoryBot bot) => new(bot.Host.Settings);

    private static Vector3 Position(StoryBot bot, string name)
    {
        // Rounded so that exact equality can be used. Values on either side of a rounding limit
        // still differ: 1.004 gives 1 and 1.006 gives 1.01.
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 2));
    }
}
