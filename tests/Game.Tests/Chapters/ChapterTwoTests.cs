/*
 * Plays chapter 02 with a StoryBot, from a new game through to the request for stage03, and then
 * looks at single situations: death and reload, the choice of entry point, and a later visit. The
 * first test lets the game fill the store; the others write flags through SaveController02 before
 * Start, because the scene reads them when it loads. All of them judge the result by active
 * objects, positions, pages read and stored values.
 */
using System.Numerics;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Actors;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;
using Yume.Game.Scenes.Chapters;

namespace Yume.Game.Tests.Chapters;

public sealed class ChapterTwoTests
{
    // Every page of chapters 01 and 02, read once each along the story's one road through them.
    private const int PagesOfTheWholeRoad = 11 + 35 + 11 + 7 + 9 + 30 + 7 + 5 + 16;

    [Fact]
    public void A_new_game_plays_from_the_title_through_both_deaths_and_every_encounter_to_the_road_north()
    {
        using var bot = new StoryBot().Start("stage00");
        bot.Host.Click("startButton");
        bot.PlayUntil(() => bot.Scene.Name == "stage02", "the narration of chapter 01 to lead into the dream");
        Assert.Equal(new[] { "stage00", "stage01", "stage02" }, bot.ScenesEntered);

        int deaths = 0;
        bool alive = true;
        // Counts falls, not frames: one is added only when she was alive in the last frame and is
        // not now. Alive, dead, dead, alive, dead, alive gives 2.
        bot.PlayUntil(() => Flags(bot).completed_Event02_01_Prologue() && !bot.Controller.IsRunning, "the opening", everyFrame: () =>
        {
            deaths += alive && !Heroine(bot).IsAlive() ? 1 : 0;
            alive = Heroine(bot).IsAlive();
        });
        Assert.Equal(2, deaths);
        Assert.True(alive);
        Assert.True(bot.Scene.Get("Joystick").ActiveSelf);
        Assert.Equal(SaveController.MaxHpCount, bot.Host.Component<HpController>("Hearts").HpCount);

        // The house, the gossip, the children, Meiko, the monsters, the boy and the mauled man, in the order of the road.
        foreach (string panel in new[] { "EventPanel2", "EventPanel1", "EventPanel3", "EventPanel4", "EventPanel6", "EventPanel5", "EventPanel7" })
        {
            // Waits until the panel switches itself off, the sign that its event has begun, and
            // only then plays the event through. She must be alive after each one before the next
            // teleport.
            bot.Teleport(panel).PlayUntil(() => !bot.Scene.Get(panel).ActiveSelf, $"{panel} to start its event");
            bot.PlayEvent(panel);
            Assert.True(Heroine(bot).IsAlive());
        }
        Assert.True(bot.Scene.Get("MainCamera1").ActiveSelf);

        // Earlier scene changes are already in the list, so the exit is recognised by the count
        // growing beyond this number.
        int asked = bot.Requests.Count;
        bot.Teleport("EventPanel8").PlayUntil(() => bot.Requests.Count > asked, "the exit to chapter 03");
        // Leaving stores Place02 of stage02, and stage01 as the scene before it.
        Assert.Equal(new SceneRequest("stage03", "stage02", "Place02", "stage01"), bot.Requests.Last());
        SaveController02 flags = Flags(bot);
        Assert.True(flags.completed_Event02_01_Prologue() && flags.completed_Event02_05_MeetMeiko()
            && flags.completed_Event02_07_FindEnemies() && flags.completed_Event02_08_FindCorpses());
        // The parts add up to 131 pages, chapter 01 included. A text read twice or skipped
        // anywhere on the road changes the sum.
        Assert.Equal(PagesOfTheWholeRoad, bot.PagesRead);
        Assert.DoesNotContain(bot.Host.Log.Lines, l => l.Message.StartsWith("Dialogue text", StringComparison.Ordinal));
    }

    [Fact]
    public void Caught_three_times_she_dies_reads_game_over_and_the_street_starts_again_with_full_hearts()
    {
        using var bot = new StoryBot();
        // Stored as done, so the street is open at once and the two deaths of the opening do not
        // mix with this one.
        new SaveController02(bot.Host.Settings).complete_Event02_01_Prologue();
        bot.Start("stage02");
        Assert.False(bot.Controller.IsRunning);

        // Standing where the figure can see her, she waits for it.
        bot.Teleport("MovePoint1");
        // The host is stepped directly, because PlayUntil would read on and the bubble has to stay
        // open for the checks below. The limit of 120 fails the test if nobody catches her.
        bot.Host.StepUntil(() => bot.BubbleOpen, 120, "the game-over bubble");
        Assert.False(Heroine(bot).IsAlive());
        Assert.True(bot.Scene.Get("Blood").ActiveSelf);
        Assert.Equal("GAME OVER", bot.Host.Component<UiLabel>("FukidashiText").Text);
        // The game-over text has no speaker, so neither portrait nor name plate may be left
        // showing.
        Assert.False(bot.Scene.Get("PortraitLeft").ActiveSelf || bot.Scene.Get("NamePlateLeft").ActiveSelf);

        // Starting the test counts as the first scene entered, so a count of two means the reload
        // has happened.
        bot.PlayUntil(() => bot.ScenesEntered.Count == 2, "the reload");
        Assert.Equal(new[] { "stage02", "stage02" }, bot.ScenesEntered);
        bot.Host.Step();
        // Full hearts are checked in the store and on the HUD, as one could be reset without the
        // other.
        Assert.Equal(3, bot.Host.Settings.GetInt("KeyHpCount"));
        Assert.Equal(3, bot.Host.Component<HpController>("Hearts").HpCount);
        Assert.False(bot.Controller.IsRunning);
        Assert.True(Heroine(bot).IsAlive());
        Assert.Equal(Position(bot, "EntryPoint1"), Position(bot, "Heroine"));
    }

    /// <summary>
    /// Scene03 leads to the second entry point for Place01 and Place03 alike, while a stay within
    /// Scene02 keeps its own place. The stored place follows the entry point: from Scene03 with
    /// Place01 the result is Place02.
    /// </summary>
    [Theory]
    [InlineData(Scene01, SaveController.PlaceNo.None, "EntryPoint1", "Place01")]
    [InlineData(Scene02, Place01, "EntryPoint1", "Place01")]
    [InlineData(Scene02, Place02, "EntryPoint2", "Place02")]
    [InlineData(Scene03, Place01, "EntryPoint2", "Place02")]
    [InlineData(Scene03, Place03, "EntryPoint2", "Place02")]
    [InlineData(SaveController.SceneNo.None, SaveController.PlaceNo.None, "EntryPoint1", "Place01")]
    public void She_enters_where_the_scene_she_came_from_leads(SaveController.SceneNo from, SaveController.PlaceNo place, string entry, string placeStored)
    {
        using var bot = new StoryBot();
        var store = new SaveController02(bot.Host.Settings);
        store.complete_Event02_01_Prologue();
        // The row with no scene stands for a store in which none was ever saved, so nothing is
        // written and the default entrance must be used.
        if (from != SaveController.SceneNo.None)
        {
            store.save_Scene(from, place);
        }
        bot.Start("stage02");
        Assert.Equal(Position(bot, entry), Position(bot, "Heroine"));
        Assert.Equal(placeStored, bot.Host.Settings.GetString("Place"));
        Assert.Equal("stage02", bot.Host.Settings.GetString("Scene"));
    }

    [Fact]
    public void Later_visits_keep_what_happened_the_monsters_hunt_from_the_start_and_the_spent_panels_stay_away()
    {
        using var bot = new StoryBot();
        var store = new SaveController02(bot.Host.Settings);
        store.complete_Event02_01_Prologue();
        store.complete_Event02_05_MeetMeiko();
        store.complete_Event02_07_FindEnemies();
        store.complete_Event02_08_FindCorpses();
        bot.Start("stage02");
        Assert.False(bot.Controller.IsRunning);
        // Meiko, the monsters and the mauled man are spent; the other panels are active on every
        // visit, the boy's EventPanel5 among them.
        Assert.All(new[] { "EventPanel4", "EventPanel6", "EventPanel7" }, p => Assert.False(bot.Scene.Get(p).ActiveSelf));
        Assert.All(new[] { "EventPanel1", "EventPanel2", "EventPanel3", "EventPanel5", "EventPanel8" }, p => Assert.True(bot.Scene.Get(p).ActiveSelf));

        // Well inside the monsters' reach, out of the opening figure's: only the monsters come for her.
        Vector3 monsters = Position(bot, "Enemy4");
        // Places her 50 units from Enemy4 along Z. After 20 fixed steps it must be less than 40
        // away, so it has to have come more than 10 units closer.
        bot.Scene.Get("Heroine").Transform.Position = monsters - new Vector3(0f, 0f, 50f);
        Vector3 figure = Position(bot, "Enemy1");
        bot.Host.StepFixed(20);
        Assert.True(Vector3.Distance(Position(bot, "Enemy4"), Position(bot, "Heroine")) < 40f);
        Assert.True(Vector3.Distance(Position(bot, "Enemy5"), Position(bot, "Heroine")) < 45f);
        // Equal after rounding, so the opening figure has not set out although the monsters have.
        Assert.Equal(figure, Position(bot, "Enemy1"));
    }

    private static Player Heroine(StoryBot bot) => bot.Host.Component<Player>("Heroine");

    /// <summary>
    /// Made anew at each call over the same settings, so it can be asked every frame while the game
    /// goes on writing flags.
    /// </summary>
    private static SaveController02 Flags(StoryBot bot) => new(bot.Host.Settings);

    private static Vector3 Position(StoryBot bot, string name)
    {
        // Rounded to two decimals so that positions can be compared with plain equality.
        Vector3 p = bot.Scene.Get(name).Transform.Position;
        return new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 2));
    }
}
