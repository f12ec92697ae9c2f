/*
 * Plays chapters 08 and 09 through StoryBot and checks where people, cameras and scene changes end
 * up. Chapter 08 runs by itself and hands over to chapter 03, whose road then leads to chapter 09.
 * There the stored key items decide which of three ways is open, and each way leads to its own
 * ending. What a chapter depends on is put into the settings before the scene starts, and the bot
 * then plays until a condition holds.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Input;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using static Yume.Game.State.SaveController.KeyItemStatus;

namespace Yume.Game.Tests.Chapters;

public sealed class ChapterEightNineTests
{
    // Every page of chapter 08: two, one, two, twelve and two.
    private const int PagesOfTheWalk = 2 + 1 + 2 + 12 + 2;

    [Fact]
    public void Chapter_08_plays_without_a_touch_sweeps_over_the_town_settles_and_turns_the_world_over_to_chapter_03()
    {
        using var bot = new StoryBot().Start("stage08");
        Assert.Equal("stage08", bot.Host.Settings.GetString("Scene"));
        Assert.Equal("None", bot.Host.Settings.GetString("Place"));

        // The sweep: the camera glides through the seven points in turn, no faster than 3 a step, then zooms to 50.
        Scene scene = bot.Scene;
        // Sampled on every frame while the bot plays, to follow the sweep point by point and
        // measure its speed.
        Camera camera = bot.Host.Component<Camera>("EventCamera1");
        Vector3[] points = Enumerable.Range(1, 7).Select(i => scene.Get($"MovePoint{i}").Transform.Position).ToArray();
        int reached = 0;
        Vector3 last = camera.Transform.Position;
        long steps = bot.Host.Runtime.Time.FixedStepCount;
        float fastest = 0f;
        // Play has to stop once all seven points are reached, because the callback indexes points
        // with the running count.
        bot.PlayUntil(() => reached == points.Length, "the sweep over the town", everyFrame: () =>
        {
            Vector3 now = camera.Transform.Position;
            long stepsNow = bot.Host.Runtime.Time.FixedStepCount;
            // Speed is taken per fixed step, since a frame can hold several or none: 6 units over
            // two steps count as 3. Frames without a step are skipped, which also avoids dividing
            // by zero.
            if (stepsNow > steps)
            {
                fastest = MathF.Max(fastest, Vector3.Distance(now, last) / (stepsNow - steps));
            }
            (last, steps) = (now, stepsNow);
            // Only the next point in line is compared, so a point passed out of turn does not
            // count.
            if (Within(now, points[reached], 5f))
            {
                reached++;
            }
        });
        // The lower limit shows that the camera does reach its top speed of 3, and the upper one
        // leaves room for float rounding.
        Assert.InRange(fastest, 2.9f, 3.001f);
        bot.PlayUntil(() => bot.BubbleOpen, "Ryotaro to speak");
        Assert.Equal(50f, camera.OrthographicSize);
        Assert.True(Within(camera.Transform.Position, points[6], 5f));

        bot.PlayUntil(() => bot.Requests.Any(), "the walk to lead on");
        Assert.Equal("stage03", bot.Requests.Single().Name);
        Assert.True(new SaveController08(bot.Host.Settings).completed_Event08_01_MoveWorld());
        // 19 pages in all, counted before chapter 03 can add any of its own.
        Assert.Equal(PagesOfTheWalk, bot.PagesRead);
        Assert.DoesNotContain(bot.Host.Log.Lines, l => l.Message.StartsWith("Dialogue text", StringComparison.Ordinal));

        // The neighbourhood of chapter 03 again, changed: she comes in at its fourth way in, and its road leads on to
        // the end of the town, no longer back to the street.
        bot.PlayUntil(() => bot.Scene.Name == "stage03", "chapter 03 to take her in");
        // One more step lets the new scene run before her position is read.
        bot.Host.Step();
        Vector3 entry = bot.Scene.Get("EntryPoint4").Transform.Position;
        Assert.True(FlatWithin(bot.Scene.Get("Heroine").Transform.Position, entry, 1f));
        Assert.Equal("Place04", bot.Host.Settings.GetString("Place"));
        // The request for stage03 is still in the list, so the road out is the second one.
        bot.Teleport("EventPanel13").PlayUntil(() => bot.Requests.Count > 1, "the road out of chapter 03");
        Assert.Equal("stage09", bot.Requests.Last().Name);
    }

    [Fact]
    public void Ryotaro_rests_at_the_bench_then_runs_off_round_the_bend_and_is_gone()
    {
        using var bot = new StoryBot().Start("stage08");
        Scene scene = bot.Scene;
        SceneObject ryotaro = scene.Get("Ryotaro");
        // Three pages are his first two and the one after them. The next bubble opens at the
        // bench.
        bot.PlayUntil(() => bot.PagesRead == 3 && !bot.BubbleOpen, "his first words and the walk to the bench");
        bot.PlayUntil(() => bot.BubbleOpen, "him to know the place");
        // Height is left out, as only the place on the ground matters.
        Assert.True(FlatWithin(ryotaro.Transform.Position, scene.Get("MovePoint8").Transform.Position, 5f));

        bot.PlayUntil(() => !ryotaro.ActiveSelf, "him to run off");
        // 17 of the chapter's 19 pages are read by the time he is gone; the last two come without
        // him.
        Assert.Equal(2 + 1 + 2 + 12, bot.PagesRead);
    }

    /// <summary>
    /// Columns are the case's name, the levels of letters, key and rabbit, the way that opens, and
    /// whether Yuko waits. Without whole letters way 1 opens, whatever else is held; whole letters
    /// open way 2, and all three items whole open way 3.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int, bool> Keepsakes => new()
    {
        { "nothing found", null, null, null, 1, false },
        { "the letters only", "Level_100", null, null, 2, true },
        { "the letters and the key", "Level_100", "Level_100", null, 2, true },
        { "the letters and the rabbit", "Level_100", null, "Level_100", 2, true },
        { "every keepsake whole", "Level_100", "Level_100", "Level_100", 3, true },
        { "the key and the rabbit, one letter short", "Level_75", "Level_100", "Level_100", 1, false },
        { "the letters with a rabbit not quite whole", "Level_100", "Level_100", "Level_75", 2, true },
    };

    [Theory]
    [MemberData(nameof(Keepsakes))]
    public void Chapter_09_opens_the_one_way_the_keepsakes_allow_and_it_leads_to_its_ending(
        string carried, string? letter, string? key, string? rabbit, int open, bool yukoWaits)
    {
        using var bot = new StoryBot();
        foreach ((string item, string? level) in new[] { ("KeyItem1Status", letter), ("KeyItem2Status", key), ("KeyItem3Status", rabbit) })
        {
            // Null leaves the setting unwritten, as in a game where the item was never found.
            if (level is not null)
            {
                bot.Host.Settings.SetString(item, level);
            }
        }
        // Makes her arrive from chapter 03. It is written before Start because the scene then
        // stores its own name over it.
        bot.Host.Settings.SetString("Scene", "stage03");
        bot.Start("stage09");
        Scene scene = bot.Scene;
        // Compares all three panels at once, so exactly one may be open: for way 2 the row is
        // false, true, false.
        Assert.Equal(new[] { open == 1, open == 2, open == 3 }, new[] { 1, 2, 3 }.Select(n => scene.Get($"EventPanel{n}").ActiveSelf));
        Assert.Equal(yukoWaits, scene.Get("Yuko").ActiveSelf);
        Assert.Equal("stage09", bot.Host.Settings.GetString("Scene"));
        Assert.Equal("Place01", bot.Host.Settings.GetString("Place"));
        Assert.Equal(scene.Get("EntryPoint1").Transform.Position, scene.Get("Heroine").Transform.Position);

        // On foot, straight up the platform, to the one way that stands open.
        bot.Host.Hold(Key.Up);
        bot.PlayUntil(() => bot.Requests.Any(), $"{carried}: the way forward", maxSeconds: 30);
        // The endings are numbered three above the ways: way 1 leads to stage_end04 and way 3 to
        // stage_end06.
        Assert.Equal($"stage_end0{open + 3}", bot.Requests.Single().Name);
        // Asking for the ending must leave the stored scene at chapter 09.
        Assert.Equal("stage09", bot.Host.Settings.GetString("Scene"));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("Level_100", 2)]
    public void The_one_way_forward_can_be_walked_to_and_nothing_else_stands_in_the_way(string? letters, int open)
    {
        using HeadlessHost host = GameHost.Create();
        if (letters is not null)
        {
            host.Settings.SetString("KeyItem1Status", letters);
        }
        host.Load("stage09").Step();
        var reach = new Reachability(host.Scene, "EntryPoint1");
        // Unreachable returns the panels no path leads to from the entry point, so an empty result
        // means she can walk there.
        Assert.Empty(reach.Unreachable(new[] { $"EventPanel{open}" }));

        // Seen from where she comes in: the open gate stands in the picture, ahead of her.
        Camera view = host.Component<Camera>("MainCamera");
        Vector3 gate = host.Scene.Get($"EventPanel{open}").Transform.Position;
        Vector3 toGate = gate - view.Transform.Position;
        // A positive dot product puts the gate in front of the camera and not behind it.
        Assert.True(Vector3.Dot(toGate, view.Transform.Forward) > 0f);
        // Taking away the part along the view leaves the offset within the picture. With the view
        // along Z, (0, 3, 10) becomes (0, 3, 0), and its upward part of 3 must be less than
        // OrthographicSize, half the picture's height.
        Vector3 across = toGate - Vector3.Dot(toGate, view.Transform.Forward) * view.Transform.Forward;
        Assert.True(MathF.Abs(Vector3.Dot(across, view.Transform.Up)) < view.OrthographicSize, "the gate is above the top of the picture");
    }

    /// <summary>
    /// Compares axis by axis, so the range is half the side of a box and not a radius.
    /// </summary>
    private static bool Within(Vector3 a, Vector3 b, float range) =>
        MathF.Abs(a.X - b.X) < range && MathF.Abs(a.Y - b.Y) < range && MathF.Abs(a.Z - b.Z) < range;

    private static bool FlatWithin(Vector3 a, Vector3 b, float range) => MathF.Abs(a.X - b.X) < range && MathF.Abs(a.Z - b.Z) < range;
}
