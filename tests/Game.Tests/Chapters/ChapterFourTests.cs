/*
 * Plays the events of stage04 one at a time through a StoryBot and checks what each leaves behind:
 * pages read, active objects, live camera, stored flags and key item level. A test may first write
 * to the bot's settings, then starts the stage, sends the heroine into a panel with Play, and
 * asserts on scene and store. The settings outlive a second Start on the same bot, which is how a
 * later visit is tested: what is still changed after it came from the store, not from the scene.
 * Story state therefore has to be written before Start wherever a test is about what the stage
 * sets up on loading.
 */
using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.UI;
using Yume.Game.Actors;
using Yume.Game.Dialogue;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using static Yume.Game.State.SaveController.KeyItemStatus;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

public sealed class ChapterFourTests
{
    /// <summary>
    /// LiveCameras filters this list and keeps its order, so a result of just MainCamera also
    /// proves that the four event cameras are off.
    /// </summary>
    private static readonly string[] Cameras = ["MainCamera", "EventCamera1", "EventCamera2", "EventCamera3", "EventCamera4"];

    /// <summary>
    /// The Scene04 rows stand for a store that an earlier entry has already rewritten, so a reload
    /// comes out at the same entrance. Coming from Scene05, Place01 she enters at EntryPoint3 and
    /// Place03 is stored; Scene04, Place03 then leads to EntryPoint3 again. The last three rows
    /// show pairs without an entrance of their own ending at EntryPoint1.
    /// </summary>
    [Theory]
    [InlineData(Scene04, Place02, "EntryPoint2", "Place02")]
    [InlineData(Scene04, Place03, "EntryPoint3", "Place03")]
    [InlineData(Scene04, Place04, "EntryPoint4", "Place04")]
    [InlineData(Scene05, Place01, "EntryPoint3", "Place03")]
    [InlineData(Scene05, Place02, "EntryPoint4", "Place04")]
    [InlineData(Scene06, Place01, "EntryPoint2", "Place02")]
    [InlineData(Scene06, Place03, "EntryPoint2", "Place02")]
    [InlineData(Scene03, Place03, "EntryPoint1", "Place01")]
    [InlineData(Scene04, Place01, "EntryPoint1", "Place01")]
    [InlineData(Scene05, Place03, "EntryPoint1", "Place01")]
    public void She_enters_where_the_scene_she_came_from_leads(SaveController.SceneNo from, SaveController.PlaceNo place, string entry, string placeStored)
    {
        using var bot = new StoryBot();
        // This must come before Start, because the entrance is chosen from the stored scene and
        // place, and arriving overwrites both.
        new SaveController(bot.Host.Settings).save_Scene(from, place);
        bot.Start("stage04");
        Assert.Equal(Flat(bot, entry), Flat(bot, "Heroine"));
        // Only the school gate keeps the way she was facing.
        float yaw = bot.Scene.Get("Heroine").Transform.EulerAngles.Y;
        // At EntryPoint1 the entry's own yaw is not applied, so the heading to expect is the 0
        // degrees she has on loading; elsewhere she takes the yaw of the entry point.
        float expected = entry == "EntryPoint1" ? 0f : bot.Scene.Get(entry).Transform.EulerAngles.Y;
        Assert.Equal(expected, yaw, 1);
        Assert.Equal("stage04", bot.Host.Settings.GetString("Scene"));
        Assert.Equal(placeStored, bot.Host.Settings.GetString("Place"));
    }

    [Fact]
    public void From_chapter_03_she_keeps_her_facing_at_the_school_gate()
    {
        using var bot = new StoryBot();
        new SaveController(bot.Host.Settings).save_Scene(Scene03, Place02);
        bot.Host.Load("stage04");
        // The turn goes between Load and the first Step, so the entrance handling finds her
        // already facing a quarter turn round. Pi / 2 about the Y axis is the 90 degrees checked
        // below; a heading reset to 0 would fail there.
        bot.Scene.Get("Heroine").Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        bot.Host.Step();
        Assert.Equal(Flat(bot, "EntryPoint1"), Flat(bot, "Heroine"));
        Assert.Equal(90f, bot.Scene.Get("Heroine").Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Both orders are run because the joining belongs to whichever half comes second, so its pages
    /// appear under that half's step id.
    /// </summary>
    [Theory]
    [InlineData("EventPanel3", "EventPanel4", "Event04_04_FindRabbit2event1")]
    [InlineData("EventPanel4", "EventPanel3", "Event04_03_FindRabbit1event1")]
    public void Either_half_first_gives_half_the_plush_and_the_second_makes_it_whole(string first, string second, string joiningStep)
    {
        using var bot = new StoryBot().Start("stage04");
        var read = new Dictionary<string, int>();
        Play(bot, first, read);
        // The level counts halves found, not which one: either gives Level_50, and the second
        // raises it to Level_75. Level_100 is left for the ceremony.
        Assert.Equal(Level_50, Flags(bot).get_KeyItem3Status());
        Assert.Equal("hud_keyitem3_50", KeyItem3(bot));
        Play(bot, second, read);
        Assert.Equal(Level_75, Flags(bot).get_KeyItem3Status());
        Assert.Equal("hud_keyitem3_75", KeyItem3(bot));
        Assert.True(Flags(bot).completed_Event04_03_FindRabbit1() && Flags(bot).completed_Event04_04_FindRabbit2());

        // Two pages for the first half; the second adds the joining, the whole plush and the thought of the dreamer.
        string firstStep = joiningStep.Contains("Rabbit2") ? "Event04_03_FindRabbit1event1" : "Event04_04_FindRabbit2event1";
        // The counts from both halves share one dictionary, which is not cleared in between. The
        // indexer throws if a step was never shown, so a missing bubble fails here too.
        Assert.Equal(2, read[firstStep]);
        Assert.Equal(5, read[joiningStep]);

        // The head's finding leaves the two figures standing, turned to her; the main view is back.
        Assert.True(bot.Scene.Get("Enemy1").ActiveSelf && bot.Scene.Get("Enemy2").ActiveSelf);
        Assert.Equal(["MainCamera"], LiveCameras(bot));
        Assert.False(bot.Scene.Get("PlushBody").ActiveInHierarchy || bot.Scene.Get("PlushHead").ActiveInHierarchy);
    }

    [Fact]
    public void After_the_head_the_figures_stay_hidden_until_she_crosses_their_line_once_a_visit()
    {
        using var bot = new StoryBot();
        // Only the flag is set, without playing the head's event, so the figures have not yet
        // risen in this visit and EventPanel5 is what brings them out.
        new SaveController04(bot.Host.Settings).complete_Event04_04_FindRabbit2();
        bot.Start("stage04");
        Assert.False(bot.Scene.Get("EventPanel4").ActiveSelf);
        Assert.True(bot.Scene.Get("EventPanel5").ActiveSelf);
        Assert.False(bot.Scene.Get("Enemy1").ActiveSelf);
        Play(bot, "EventPanel5");
        Assert.True(bot.Scene.Get("Enemy1").ActiveSelf && bot.Scene.Get("Enemy2").ActiveSelf);
        Assert.Equal(["MainCamera"], LiveCameras(bot));
        Assert.False(bot.Scene.Get("EventPanel5").ActiveSelf);

        // Before the head is found, the line is not there, even where the scene leaves it armed.
        using var fresh = new StoryBot().Start("stage04");
        Assert.False(fresh.Scene.Get("EventPanel5").ActiveSelf);
    }

    [Fact]
    public void A_first_ceremony_without_the_whole_plush_arms_the_ring_and_later_visits_find_the_ground_and_gymnasium_gone()
    {
        // Nothing is stored beforehand, so she reaches the ceremony with no plush at all and the
        // key item level has to remain None.
        using var bot = new StoryBot().Start("stage04");
        Assert.All(Ring, p => Assert.True(bot.Scene.Get(p).ActiveSelf));
        var read = new Dictionary<string, int>();
        Play(bot, "EventPanel11_1", read);
        SaveController04 flags = Flags(bot);
        Assert.True(flags.completed_Event04_11_EnterCeremony1());
        Assert.False(flags.completed_Event04_11_EnterCeremony2());
        Assert.Equal(SaveController.KeyItemStatus.None, flags.get_KeyItem3Status());
        Assert.Equal(9 + 3 + 2 + 5, read.Values.Sum());
        // The sum of 19 pages does not say which steps were read. This rules out event11, which
        // has 7 pages when she brings the whole plush.
        Assert.DoesNotContain("Event04_11_01_EnterCeremonyevent11", read.Keys);
        Assert.All(Ring, p => Assert.True(bot.Scene.Get(p).ActiveSelf));
        Assert.False(bot.Scene.Get("Ceremony").ActiveSelf);
        Assert.True(bot.Scene.Get("Yuko_Black").ActiveSelf);
        Assert.Equal(Flat(bot, "MovePoint5"), Flat(bot, "Yuko_Black"));
        Assert.Equal(["MainCamera"], LiveCameras(bot));

        // Out across the ring and straight back: the girl's despair was the last bubble shown, so it is not shown again.
        Play(bot, "EventPanel11_2_3");
        // The ring crossing was played without the dictionary, and the old counts are dropped
        // here, so the empty result speaks for the second entry alone.
        read.Clear();
        Play(bot, "EventPanel11_1", read);
        Assert.Empty(read);
        Assert.All(Ring, p => Assert.True(bot.Scene.Get(p).ActiveSelf));

        // Next time: no ceremony set, no gymnasium, and its door no longer shakes anything.
        bot.Start("stage04");
        Assert.False(bot.Scene.Get("Ceremony").ActiveSelf);
        Assert.False(bot.Scene.Get("Gymnasium").ActiveSelf);
        Assert.False(bot.Scene.Get("EventPanel11_1").ActiveSelf);
        Assert.False(bot.Scene.Get("EventPanel8").ActiveSelf);
        // The gymnasium's own event was never played, so its absence on this visit follows from
        // the first ceremony and not from the flag of EventPanel8.
        Assert.False(new SaveController04(bot.Host.Settings).completed_Event04_08_EnterGymnasium());
        Assert.All(Ring, p => Assert.True(bot.Scene.Get(p).ActiveSelf));
    }

    [Fact]
    public void Coming_back_with_the_whole_plush_the_rabbit_wakes_goes_to_the_girl_and_stays_with_her()
    {
        using var bot = new StoryBot().Start("stage04");
        // The order matters: the ceremony is first held empty-handed, which sets its first flag
        // and arms the ring. The two halves then bring the plush to Level_75 before she returns.
        Play(bot, "EventPanel11_1");
        Play(bot, "EventPanel3");
        Play(bot, "EventPanel4");

        // Out across the ring and back in: the ceremony plays again, without its first fades and monologues.
        Play(bot, "EventPanel11_2_2");
        // Crossing one ring panel swaps the two: the whole ring goes off and the ceremony's panel
        // comes on. Play needs that panel active to wait for a real start.
        Assert.True(bot.Scene.Get("EventPanel11_1").ActiveSelf);
        Assert.All(Ring, p => Assert.False(bot.Scene.Get(p).ActiveSelf));
        var read = new Dictionary<string, int>();
        // These are gathered frame by frame because the rabbit is hidden again by the end of the
        // event, so a check afterwards could not show that it had appeared.
        bool rabbitSeen = false;
        bool shockwave = false;
        bool darkBeforeTheCut = false;
        Play(bot, "EventPanel11_1", read, () =>
        {
            rabbitSeen |= bot.Scene.Get("Rabbit").ActiveSelf;
            shockwave |= bot.Host.Component<ParticleEffect>("Shockwave1").IsPlaying;
            // Counts a blackout only while EventCamera4 is off and the rabbit has not yet
            // appeared. As rabbitSeen is updated first, the frame in which the rabbit shows up is
            // already excluded, and later blackouts do not count.
            darkBeforeTheCut |= !bot.Scene.Get("EventCamera4").ActiveSelf && bot.Scene.Get("Blackout").ActiveSelf && !rabbitSeen;
        });
        Assert.True(rabbitSeen && shockwave);
        Assert.False(darkBeforeTheCut);
        Assert.DoesNotContain("Event04_11_01_EnterCeremonyevent2", read.Keys);
        Assert.Equal(5, read["Event04_11_01_EnterCeremonyevent9"]);
        Assert.Equal(7, read["Event04_11_01_EnterCeremonyevent11"]);
        Assert.Equal(3, read["Event04_11_01_EnterCeremonyevent22"]);

        SaveController04 flags = Flags(bot);
        Assert.True(flags.completed_Event04_11_EnterCeremony2());
        Assert.Equal(Level_100, flags.get_KeyItem3Status());
        Assert.Equal("hud_keyitem3_100", KeyItem3(bot));
        Assert.False(bot.Scene.Get("Yuko_Black").ActiveSelf || bot.Scene.Get("Rabbit").ActiveSelf);
        Assert.All(Ring, p => Assert.False(bot.Scene.Get(p).ActiveSelf));
        Assert.Equal(["MainCamera"], LiveCameras(bot));
        // She walked to where the girl stood.
        Assert.True(Vector2.Distance(Flat2(bot, "Heroine"), Flat2(bot, "MovePoint5")) < 1.5f);

        // A reload shows that the ending is kept in the store: the girl and the ring stay away.
        bot.Start("stage04");
        Assert.False(bot.Scene.Get("Yuko_Black").ActiveSelf);
        Assert.All(Ring, p => Assert.False(bot.Scene.Get(p).ActiveSelf));
    }

    [Theory]
    [InlineData(false, "Event04_09_FindBusstopevent12")]
    [InlineData(true, "Event04_09_FindBusstopevent9")]
    public void At_the_first_bus_stop_the_passing_girl_speaks_only_to_a_heroine_with_the_rabbit(bool rabbit, string spoken)
    {
        using var bot = new StoryBot();
        if (rabbit)
        {
            // Only the key item's level is stored, with no ceremony flag, so the level alone
            // decides which of the two steps is spoken.
            new SaveController(bot.Host.Settings).save_KeyItem3Status(Level_100);
        }
        bot.Start("stage04");
        var read = new Dictionary<string, int>();
        bool girlSeen = false;
        Play(bot, "EventPanel9", read, () => girlSeen |= bot.Scene.Get("Yuko").ActiveSelf);
        Assert.True(girlSeen);
        // The whole dictionary is compared, so an extra step fails as surely as a missing one: 5 +
        // 1 + 3 pages, with only the last step's id depending on the rabbit.
        Assert.Equal(new Dictionary<string, int> { ["Event04_09_FindBusstopevent2"] = 5, ["Event04_09_FindBusstopevent6"] = 1, [spoken] = 3 }, read);
        Assert.True(Flags(bot).completed_Event04_09_FindBusstop());
        Assert.False(bot.Scene.Get("Yuko").ActiveSelf);
        Assert.Equal(["MainCamera"], LiveCameras(bot));

        // Later visits: the timetable alone.
        bot.Start("stage04");
        read.Clear();
        // The assertion runs inside the frame callback, so the test fails on the first frame in
        // which she shows, even if she were gone again by the end.
        Play(bot, "EventPanel9", read, () => Assert.False(bot.Scene.Get("Yuko").ActiveSelf));
        Assert.Equal(["Event04_09_FindBusstopevent2"], read.Keys);
    }

    /// <summary>
    /// Each row holds a panel, the one bubble step its event shows, and the number of pages in that
    /// step.
    /// </summary>
    public static TheoryData<string, string, int> ShortScenes => new()
    {
        { "EventPanel1", "Event04_01_FindMudevent1", 1 },
        { "EventPanel10", "Event04_10_FindBusstop2event1", 6 },
        { "EventPanel16", "Event04_16_MeetTeacherevent2", 12 },
        { "EventPanel17", "Event04_17_FindFrog1event1", 3 },
        { "EventPanel18", "Event04_18_FindFrog2event1", 3 },
    };

    [Theory]
    [MemberData(nameof(ShortScenes))]
    public void The_short_scenes_are_read_once_a_visit(string panel, string step, int pages)
    {
        using var bot = new StoryBot().Start("stage04");
        var read = new Dictionary<string, int>();
        Play(bot, panel, read);
        Assert.Equal(new Dictionary<string, int> { [step] = pages }, read);
        Assert.False(bot.Scene.Get(panel).ActiveSelf);
        // The joystick being back shows that control was returned to the player after the event.
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);
        // These scenes leave nothing behind that disarms their panel, so a new load offers them
        // again, unlike the hutch or the gymnasium.
        bot.Start("stage04");
        Assert.True(bot.Scene.Get(panel).ActiveSelf);
    }

    [Fact]
    public void The_hutch_shows_the_blood_trail_for_good()
    {
        using var bot = new StoryBot().Start("stage04");
        Assert.False(bot.Scene.Get("BloodStain1").ActiveSelf);
        Play(bot, "EventPanel2");
        Assert.True(bot.Scene.Get("BloodStain1").ActiveSelf && bot.Scene.Get("BloodStain2").ActiveSelf);
        Assert.True(Flags(bot).completed_Event04_02_FindRabbitHouse());
        bot.Start("stage04");
        Assert.True(bot.Scene.Get("BloodStain1").ActiveSelf && bot.Scene.Get("BloodStain2").ActiveSelf);
        Assert.False(bot.Scene.Get("EventPanel2").ActiveSelf);
    }

    [Fact]
    public void The_gymnasium_shakes_for_twenty_four_steps_ends_where_it_stood_and_is_gone()
    {
        using var bot = new StoryBot().Start("stage04");
        Vector3 start = bot.Scene.Get("Gymnasium").Transform.Position;
        // Holds one X for each fixed step while the event runs. The comparison skips the samples
        // before the first shift and takes the next 24: with a start X of 0 they must read -10, 0,
        // -10, 0 and so on. Fewer than 24 samples would fail as well.
        var xs = new List<float>();
        // Play is not used here, as it would run the event to its end; the loop below has to
        // sample after every single fixed step.
        bot.Teleport("EventPanel8").PlayUntil(() => !bot.Scene.Get("EventPanel8").ActiveSelf, "the gymnasium's door");
        while (bot.Controller.IsRunning)
        {
            bot.Host.StepFixed(1);
            xs.Add(bot.Scene.Get("Gymnasium").Transform.Position.X);
        }
        // Out and back once a fixed step: twelve times to the left, each undone at the next step.
        Assert.Equal(Enumerable.Range(0, 24).Select(i => i % 2 == 0 ? start.X - 10f : start.X), xs.SkipWhile(x => x == start.X).Take(24));
        Assert.Equal(start, bot.Scene.Get("Gymnasium").Transform.Position);
        Assert.False(bot.Scene.Get("Gymnasium").ActiveSelf);
        Assert.True(Flags(bot).completed_Event04_08_EnterGymnasium());
        bot.Start("stage04");
        Assert.False(bot.Scene.Get("Gymnasium").ActiveSelf || bot.Scene.Get("EventPanel8").ActiveSelf);
    }

    [Fact]
    public void Behind_the_school_the_back_view_steers_her_and_an_event_there_cuts_back_to_it()
    {
        using var bot = new StoryBot().Start("stage04");
        var controller = (EventController04)bot.Controller;
        Play(bot, "EventPanel6");
        Assert.Equal(["EventCamera2"], LiveCameras(bot));
        Assert.Same(controller.EventCamera2, controller.SteeringCamera);
        // The two panels arm each other: EventPanel6 switches to the back view and arms
        // EventPanel7, which restores the main view and arms EventPanel6 again.
        Assert.True(bot.Scene.Get("EventPanel7").ActiveSelf);

        // The stick pushed up walks her toward the back camera's view: south, along the back of the school.
        float z = bot.Scene.Get("Heroine").Transform.Position.Z;
        // The stick is centred again after the 20 fixed steps, so she does not go on walking
        // through the rest of the test. South is falling Z here.
        bot.Host.SetStick(new Vector2(0f, 1f)).StepFixed(20).SetStick(Vector2.Zero);
        Assert.True(bot.Scene.Get("Heroine").Transform.Position.Z < z - 5f);

        // The figures' line crossed from here: their view, then back to the one she walks in.
        new SaveController04(bot.Host.Settings).complete_Event04_04_FindRabbit2();
        // Called directly because EventPanel5 is off in a visit that began without the head, and
        // Play would take an inactive panel for an event already started.
        controller.executeEvent(bot.Scene.Get("EventPanel5"));
        // Stops in the middle of the event to look at the camera it cuts to; PlayEvent then runs
        // the rest, after which the back view has to return.
        bot.PlayUntil(() => bot.Scene.Get("EventCamera1").ActiveSelf, "the figures' view");
        Assert.Equal(["EventCamera1"], LiveCameras(bot));
        bot.PlayEvent("the figures");
        Assert.Equal(["EventCamera2"], LiveCameras(bot));

        Play(bot, "EventPanel7");
        Assert.Equal(["MainCamera"], LiveCameras(bot));
        Assert.Same(controller.MainCamera, controller.SteeringCamera);
        Assert.True(bot.Scene.Get("EventPanel6").ActiveSelf);
    }

    [Fact]
    public void Behind_the_school_a_scream_a_bang_in_the_dark_and_the_stains_stay()
    {
        using var bot = new StoryBot().Start("stage04");
        var read = new Dictionary<string, int>();
        bool bangOnBlack = false;
        // The three conditions must hold in the same frame: a bubble is open, it shows the second
        // step, and the black cover is almost fully opaque. The step id is read only while a
        // bubble is up.
        Play(bot, "EventPanel19", read, () => bangOnBlack |= bot.BubbleOpen
            && bot.Host.Component<FukidashiController>("Fukidashi").getProcessId() == "Event04_19_Suicideevent2"
            && bot.Host.Component<UiImage>("Blackout").Color.A > 0.99f);
        Assert.True(bangOnBlack);
        Assert.Equal(2, read.Values.Sum());
        Assert.False(bot.Scene.Get("Suicide1").ActiveSelf);
        Assert.True(bot.Scene.Get("Suicide2").ActiveSelf);
        Assert.True(Flags(bot).completed_Event04_19_Suicide());
        bot.Start("stage04");
        Assert.False(bot.Scene.Get("Suicide1").ActiveSelf || bot.Scene.Get("EventPanel19").ActiveSelf);
        Assert.True(bot.Scene.Get("Suicide2").ActiveSelf);
    }

    [Theory]
    [InlineData("EventPanel12", "stage03", "Place01")]
    [InlineData("EventPanel13", "stage06", "Place02")]
    [InlineData("EventPanel14", "stage05", "Place03")]
    [InlineData("EventPanel15", "stage05", "Place04")]
    public void Each_way_out_stores_where_she_left(string panel, string next, string place)
    {
        using var bot = new StoryBot().Start("stage04");
        // Waits for a scene request and not for the end of an event, since a way out ends in one.
        bot.Teleport(panel).PlayUntil(() => bot.Requests.Any(), $"the way out at {panel}");
        // Single also fails if the panel asks for a scene twice. The stored scene is the one she
        // leaves, and each exit has its own place, so the next chapter can tell them apart.
        SceneRequest way = bot.Requests.Single();
        Assert.Equal((next, "stage04", place), (way.Name, way.StoredScene, way.StoredPlace));
    }

    [Fact]
    public void Caught_by_the_figures_she_dies_and_the_ground_starts_again_where_she_came_in()
    {
        using var bot = new StoryBot();
        new SaveController(bot.Host.Settings).save_Scene(Scene05, Place01);
        new SaveController04(bot.Host.Settings).complete_Event04_04_FindRabbit2();
        bot.Start("stage04");
        // With the head already found, the figures are hidden until this line is crossed, so it
        // has to be played before she can be put beside one.
        Play(bot, "EventPanel5");
        bot.Teleport("Enemy1");
        // The first entry in ScenesEntered comes from Start, so a count of 2 means the stage was
        // loaded again after her death.
        bot.PlayUntil(() => bot.ScenesEntered.Count == 2, "the game over and the reload", maxSeconds: 120);
        Assert.Equal(["stage04", "stage04"], bot.ScenesEntered);
        // One step lets the reloaded stage place her before her position is read. The store now
        // holds Place03, which leads back to EntryPoint3.
        bot.Host.Step();
        Assert.True(bot.Host.Component<Player>("Heroine").IsAlive());
        Assert.Equal(3, bot.Host.Component<HpController>("Hearts").HpCount);
        Assert.Equal(Flat(bot, "EntryPoint3"), Flat(bot, "Heroine"));
        Assert.Equal("Place03", bot.Host.Settings.GetString("Place"));
    }

    /// <summary>
    /// The ring is armed and disarmed as a whole, so tests check the panels together, while
    /// crossing any one of those played here is enough to set it off.
    /// </summary>
    private static readonly string[] Ring = ["EventPanel11_2_1", "EventPanel11_2_2", "EventPanel11_2_3", "EventPanel11_2_4"];

    /// <summary>Walks into <paramref name="panel"/> and plays its event out, counting the pages read per bubble step.</summary>
    private static void Play(StoryBot bot, string panel, Dictionary<string, int>? read = null, Action? everyFrame = null)
    {
        // Looked up on each call, since a test may have started the stage again and needs the
        // bubble of the scene now loaded.
        FukidashiController bubbles = bot.Host.Component<FukidashiController>("Fukidashi");
        void Watch() => everyFrame?.Invoke();
        // Works in two stages: the panel switching off marks the start of its event, then
        // PlayEvent runs it out. The panel must be active beforehand, or the first wait proves
        // nothing. The frame callback runs in both stages, so it also sees frames before the event
        // begins.
        bot.Teleport(panel).PlayUntil(() => !bot.Scene.Get(panel).ActiveSelf, $"{panel} to start its event", everyFrame: Watch);
        bot.PlayEvent(panel, onPage: () =>
        {
            if (read is not null)
            {
                string id = bubbles.getProcessId();
                // An id not seen before counts from 0, so its first page gives 1; a step shown
                // twice in one dictionary adds up.
                read[id] = read.GetValueOrDefault(id) + 1;
            }
        }, everyFrame: Watch);
    }

    private static IEnumerable<string> LiveCameras(StoryBot bot) => Cameras.Where(c => bot.Scene.Get(c).ActiveSelf);

    /// <summary>
    /// Gives null when the image has no sprite, so a comparison with a texture name fails cleanly
    /// instead of throwing.
    /// </summary>
    private static string? KeyItem3(StoryBot bot) => bot.Host.Component<UiImage>("KeyItem3").Sprite?.Texture;

    private static SaveController04 Flags(StoryBot bot) => new(bot.Host.Settings);

    /// <summary>
    /// Drops the height and rounds X and Z to one decimal, so a figure standing on the ground
    /// equals a marker at another height: (12.34, 1.2, 5.06) becomes (12.3, 0, 5.1).
    /// </summary>
    private static Vector3 Flat(StoryBot bot, string name)
    {
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 1), 0f, MathF.Round(p.Z, 1));
    }

    /// <summary>
    /// Leaves X and Z unrounded, for measuring a distance instead of testing for equality.
    /// </summary>
    private static Vector2 Flat2(StoryBot bot, string name)
    {
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector2(p.X, p.Z);
    }
}
