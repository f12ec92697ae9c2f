/*
 * Runs endings one to five in two ways: as the finish of a story, from save keys written by hand,
 * and as a replay marked by the PlayButton key. A story run must rewrite the save and leave the
 * title with no game to continue, while a replay must leave the save of the game under way as it
 * was. The tests fill the settings store before they start a scene, let StoryBot play or click the
 * skip button, and then read the same store again. The last one continues a chapter after a replay
 * to check that its characters are not left frozen.
 */
using Yume.Engine.Audio;
using Yume.Engine.Settings;
using Yume.Engine.UI;
using Yume.Game.Scenes.Chapters;
using Yume.Game.Scenes.Title;
using Yume.Game.State;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Endings;

/// <summary>What every ending does, reached through the story or replayed from the title's gallery.</summary>
public sealed class EndingFrameTests
{
    // Every page of each ending, "THE END" included, read once along its one road, and the chapter whose event
    // leads there. The chapters are not playable yet, so the story runs start from the state they leave stored.
    public static TheoryData<int, int, string> Endings() => new()
    {
        { 1, 10 + 29 + 1, "stage05" },
        { 2, 1 + 14 + 1, "stage03" },
        { 3, 1 + 2 + 1 + 4 + 2 + 4 + 3 + 1, "stage07" },
        { 4, 3 + 10 + 14 + 4 + 2 + 3 + 1 + 6 + 26 + 5 + 1 + 2 + 1 + 7 + 2 + 1, "stage09" },
        { 5, 3 + 3 + 26 + 20 + 3 + 7 + 7 + 1 + 9 + 5 + 1 + 10 + 12 + 1, "stage09" },
    };

    /// <summary>The place a story run stores with the ending at its start: the later endings store the first one.</summary>
    private static string PlaceAtStart(int ending) => ending >= 4 ? "Place01" : "None";

    [Theory]
    [MemberData(nameof(Endings))]
    public void Reached_through_the_story_it_stores_itself_marks_itself_seen_and_leaves_the_title_offering_only_a_new_game(int ending, int pages, string from)
    {
        using var bot = new StoryBot();
        ISettingsStore store = bot.Host.Settings;
        store.SetInt(SaveController00._key_Event00_01_FirstStart, 1);
        store.SetString("Scene", from);
        // Place02 differs from both values that PlaceAtStart can give, so the check after the
        // start passes only if the ending has overwritten it.
        store.SetString("Place", "Place02");
        store.SetInt(SaveController02._key_Event02_01_Prologue, 1);
        store.Save();
        bot.Start(Scene(ending));
        Assert.Equal($"stage_End0{ending}", store.GetString("Scene"));
        Assert.Equal(PlaceAtStart(ending), store.GetString("Place"));
        Assert.False(bot.Scene.Get("SkipButton").ActiveSelf);

        bot.PlayUntil(() => bot.Scene.Name == "stage00", "the ending to return to the title");
        // The expected total is the sum in the table, 18 for ending 3, so a page that is left out
        // or read twice fails here.
        Assert.Equal(pages, bot.PagesRead);
        Assert.Equal(1, store.GetInt($"Event_End0{ending}_01_Ending"));
        // The missing key goes with the disabled continue button below; after a replay the key is
        // still there and the button can be used.
        Assert.False(store.HasKey(SaveController00._key_Event00_01_FirstStart));
        Assert.False(store.HasKey(SaveController00._key_PlayButton));
        Assert.Equal("stage01", store.GetString("Scene"));
        Assert.Equal($"stage_End0{ending}", store.GetString("LastScene"));
        Assert.Equal("None", store.GetString("Place"));
        // The chapters' flags wait for the next new game to clear them.
        Assert.Equal(1, store.GetInt(SaveController02._key_Event02_01_Prologue));
        Assert.DoesNotContain(bot.Host.Log.Lines, l => l.Message.StartsWith("Dialogue text", StringComparison.Ordinal));

        bot.Host.Step();
        Assert.False(bot.Host.Component<UiButton>("continueButton").Interactable);
        Assert.True(bot.Scene.Get($"playEnd{ending}").ActiveSelf);
        Assert.False(bot.Scene.Get($"notPlayEnd{ending}").ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void Replayed_from_the_gallery_it_shows_the_skip_button_and_stores_nothing(int ending, int pages, string _)
    {
        using var bot = new StoryBot();
        ISettingsStore store = SeenAndUnderWay(bot, ending);
        bot.Start("stage00");
        bot.Host.Click("galleryButton").Click($"playEnd{ending}");
        bot.PlayUntil(() => bot.Scene.Name == Scene(ending), "the replay to begin");
        bot.Host.Step();
        Assert.True(bot.Scene.Get("SkipButton").ActiveSelf);
        // A story run has stored the ending's own name by this point, so stage04 still standing
        // shows that the replay made no such write.
        Assert.Equal("stage04", store.GetString("Scene"));

        bot.PlayUntil(() => bot.Scene.Name == "stage00", "the replay to return to the title");
        Assert.Equal(pages, bot.PagesRead);
        Assert.Equal("stage04", store.GetString("Scene"));
        Assert.Equal("stage03", store.GetString("LastScene"));
        Assert.Equal(1, store.GetInt(SaveController00._key_Event00_01_FirstStart));
        bot.Host.Step();
        Assert.False(store.HasKey(SaveController00._key_PlayButton));
        Assert.True(bot.Host.Component<UiButton>("continueButton").Interactable);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_skip_fades_to_black_and_returns_to_the_title_even_over_an_open_bubble(int ending, bool overABubble)
    {
        using var bot = new StoryBot();
        ISettingsStore store = SeenAndUnderWay(bot, ending);
        // The ending is started directly and not through the gallery, so the replay mark has to be
        // set here for the skip button to show.
        store.SetInt(SaveController00._key_PlayButton, 1);
        bot.Start(Scene(ending));
        if (overABubble)
        {
            bot.Host.StepUntil(() => bot.BubbleOpen, 30, "the first bubble");
        }
        else
        {
            bot.Host.StepFixed(20);
        }
        bot.Host.Click("SkipButton");
        // Checked right after the click, with or without a bubble: a fade that runs on scaled time
        // would stand still at a scale of 0.
        Assert.Equal(1f, bot.Host.Runtime.Time.Scale);
        Assert.Equal(1, bot.Host.Component<AudioSource>("SkipSound").PlayCount);
        // The overlay is fetched while the ending is still loaded, because its last alpha is read
        // after the title has replaced the scene.
        UiImage overlay = bot.Host.Component<UiImage>("Blackout");

        // Nobody taps: the fade runs on its own, under the bubble if one is open.
        bot.Host.StepUntil(() => bot.Scene.Name == "stage00", 10, "the title after the skip");
        Assert.True(overlay.Color.A > 1f);
        Assert.Equal(1, store.GetInt(SaveController00._key_Event00_01_FirstStart));
        Assert.Equal("stage04", store.GetString("Scene"));
    }

    [Fact]
    public void Back_at_the_title_after_an_ending_the_characters_of_the_continued_chapter_move_again()
    {
        using var bot = new StoryBot();
        ISettingsStore store = SeenAndUnderWay(bot, 1);
        // These values replace the stage04 save from the helper, so that continuing leads into
        // chapter 02, where Enemy1 can show whether characters move.
        store.SetString("Scene", "stage02");
        store.SetString("Place", "Place01");
        store.SetInt(SaveController02._key_Event02_01_Prologue, 1);
        store.Save();
        bot.Start("stage00");
        bot.Host.Click("galleryButton").Click("playEnd1");
        bot.PlayUntil(() => bot.Scene.Name == "stage_end01", "the replay");
        bot.Host.Step().Click("SkipButton");
        bot.PlayUntil(() => bot.Scene.Name == "stage00", "the title again");
        bot.Host.Step().Click("continueButton");
        bot.PlayUntil(() => bot.Scene.Name == "stage02", "chapter 02");
        bot.Host.Step();

        // Standing where the hunting figure sees her, she is soon reached.
        bot.Teleport("MovePoint1");
        var figure = bot.Scene.Get("Enemy1").Transform;
        System.Numerics.Vector3 before = figure.Position;
        bot.Host.StepSeconds(4);
        Assert.NotEqual(before, figure.Position);
    }

    /// <summary>
    /// Gives the name a scene is loaded by, with a small e. The endings store themselves as
    /// stage_End0 and the number, with a capital E, and string comparison here is case-sensitive,
    /// so the two forms cannot be exchanged.
    /// </summary>
    internal static string Scene(int ending) => $"stage_end0{ending}";

    /// <summary>A game under way in chapter 04 by a player who has seen <paramref name="ending"/> before.</summary>
    internal static ISettingsStore SeenAndUnderWay(StoryBot bot, int ending)
    {
        // Call this before the bot starts a scene, so that the scene finds these keys. The stored
        // scenes, stage04 and stage03, are names that no ending writes, which lets callers tell an
        // untouched save from a rewritten one. The returned store is the bot's own, and callers
        // may change it further.
        ISettingsStore store = bot.Host.Settings;
        store.SetInt(SaveController00._key_Event00_01_FirstStart, 1);
        store.SetString("Scene", "stage04");
        store.SetString("LastScene", "stage03");
        store.SetString("Place", "Place02");
        store.SetInt($"Event_End0{ending}_01_Ending", 1);
        store.Save();
        return store;
    }
}
