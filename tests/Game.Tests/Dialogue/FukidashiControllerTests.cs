/*
 * Tests the speech bubble as an event step experiences it. The step calls ShowFukidashi at each
 * fixed step; the call that opens the bubble sets the time scale to 0, so fixed steps stop while
 * taps, read per frame, turn the pages. The closing tap restores the scale, and the next fixed
 * step calls again and gets true. The presenter remembers the process identifier it has finished,
 * which is why opening another bubble takes a new one.
 */
using Yume.Engine.Input;
using Yume.Game.Dialogue;
using static Yume.Game.Dialogue.CharaTalkController;
using static Yume.Game.Tests.Dialogue.BubbleFixture;

namespace Yume.Game.Tests.Dialogue;

public sealed class FukidashiControllerTests
{
    /// <summary>
    /// Between the records the left portrait changes and both colours turn from white to gray,
    /// while the right portrait stays, so a test can tell a new record from a new page.
    /// </summary>
    private static readonly CharaTalk[] ThreeThenTwo =
    {
        Talk(new[] { "a1", "a2", "a3" }, left: Texture.talk_yucco, right: Texture.talk_meiko, rightColor: CharaTalkController.Color.white),
        Talk(new[] { "b1", "b2" }, left: Texture.talk_yucco_surprised, right: Texture.talk_meiko,
            leftColor: CharaTalkController.Color.gray, rightColor: CharaTalkController.Color.gray),
    };

    [Fact]
    public void Three_and_two_pages_take_five_taps_each_with_its_sound_while_the_game_stands_still()
    {
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2", ThreeThenTwo);
        // Read once the bubble is open; the count must be the same four taps later, which proves
        // that no fixed step ran in between.
        long frozenAt = bubble.Host.Runtime.Time.FixedStepCount;
        var seen = new List<string> { bubble.Text };
        for (int tap = 1; tap <= 4; tap++)
        {
            // The ten extra frames show that a page stays until the next tap and that one tap
            // turns one page and plays one sound.
            bubble.Host.Tap().Step(10);
            Assert.Equal(0f, bubble.Host.Runtime.Time.Scale);
            Assert.True(bubble.Showing);
            Assert.Equal(tap, bubble.Sounds);
            seen.Add(bubble.Text);
        }
        Assert.Equal(new[] { "a1", "a2", "a3", "b1", "b2" }, seen);
        Assert.Equal(frozenAt, bubble.Host.Runtime.Time.FixedStepCount);

        // The fifth tap falls on the last page, so it still plays its sound but closes the bubble
        // and lets the game run again.
        bubble.Host.Tap();
        Assert.Equal(5, bubble.Sounds);
        Assert.Equal(1f, bubble.Host.Runtime.Time.Scale);
        Assert.False(bubble.Showing);
        Assert.False(bubble.Active("FukidashiTapCatch"));
        Assert.False(bubble.Active("PortraitLeft"));
    }

    [Fact]
    public void The_step_finishes_at_the_first_fixed_step_after_the_closing_tap()
    {
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2", Talk(new[] { "only" }));
        Assert.Null(bubble.Step.FinishedAt);
        // Presses without releasing, so that the count can be read right after the bubble closes.
        bubble.Host.PointerDown(new(640, 360));
        long closedAt = bubble.Host.Runtime.Time.FixedStepCount;
        bubble.Host.StepUntil(() => bubble.Step.FinishedAt is not null, 1, "the step to finish");
        // Outside a fixed step the count is the number completed; inside, it is the number of the
        // running step counted from 0. Equal values therefore mean the very next fixed step: with
        // five completed, the next is number 5.
        Assert.Equal(closedAt, bubble.Step.FinishedAt);
        // One call opened the bubble and one collected the result; the freeze let none through in
        // between.
        Assert.Equal(2, bubble.Step.Calls);
    }

    [Fact]
    public void Running_the_same_bubble_step_again_shows_nothing_and_finishes_at_once()
    {
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2", Talk(new[] { "only" }));
        bubble.Host.Tap().StepUntil(() => bubble.Step.FinishedAt is not null, 1);

        // The text is different but the identifier is the same, and the identifier decides. Begin
        // has cleared Calls and FinishedAt, so the values checked next belong to this second run.
        bubble.Start("Event02_03_SmallTalkevent2", Talk(new[] { "again" }));
        Assert.NotNull(bubble.Step.FinishedAt);
        Assert.Equal(1, bubble.Step.Calls);
        Assert.False(bubble.Showing);
        Assert.Equal(1f, bubble.Host.Runtime.Time.Scale);
        Assert.Equal(1, bubble.Sounds);

        // A different identifier is enough for the presenter to open again.
        bubble.Start("Event02_03_SmallTalkevent3", Talk(new[] { "next" }));
        Assert.True(bubble.Showing);
        Assert.Equal("next", bubble.Text);
    }

    [Fact]
    public void Portraits_change_only_at_a_new_record_and_only_white_ones_get_name_plates()
    {
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2", ThreeThenTwo);
        // The first two taps stay within the first record and the third, at the end of the last
        // pass, opens the second one, which the checks after the loop look at.
        for (int page = 0; page < 3; page++)
        {
            Assert.Equal("talk_yucco", bubble.Image("PortraitLeft").Texture);
            Assert.Equal(new Engine.Math.Color(1f, 1f, 1f, 1f), bubble.Image("PortraitLeft").Color);
            Assert.False(bubble.Active("PortraitCenter"));
            Assert.True(bubble.Active("NamePlateLeft") && bubble.Active("NamePlateRight"));
            Assert.False(bubble.Active("NamePlateCenter"));
            Assert.Equal(("ゆっこ", "めい"), (bubble.Label("NameLeft"), bubble.Label("NameRight")));
            bubble.Host.Tap();
        }
        Assert.Equal("talk_yucco_surprised", bubble.Image("PortraitLeft").Texture);
        // Gray is drawn at half brightness with full alpha, so a silent speaker is dimmed rather
        // than made transparent.
        Assert.Equal(new Engine.Math.Color(0.5f, 0.5f, 0.5f, 1f), bubble.Image("PortraitRight").Color);
        Assert.False(bubble.Active("NamePlateLeft") || bubble.Active("NamePlateCenter") || bubble.Active("NamePlateRight"));
        Assert.Equal("", bubble.Label("NameLeft"));
    }

    [Fact]
    public void A_portrait_the_game_cannot_find_leaves_its_slot_empty_and_without_a_name_plate()
    {
        // The catalogue of this host holds no portraits, so the lookup fails for both speakers;
        // the bubble must still open, or the event would be stuck.
        using var bubble = new BubbleFixture(portraits: false).Start("Event02_03_SmallTalkevent2", ThreeThenTwo);
        Assert.True(bubble.Showing);
        Assert.False(bubble.Active("PortraitLeft") || bubble.Active("NamePlateLeft"));
        Assert.Null(bubble.Image("PortraitLeft").Texture);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadA)]
    public void A_key_or_the_pad_turns_the_page_like_a_click(Key key)
    {
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2", Talk(new[] { "one", "two" }));
        bubble.Host.Press(key);
        Assert.Equal(("two", 1), (bubble.Text, bubble.Sounds));
    }

    [Fact]
    public void A_tap_in_the_frame_the_bubble_opens_does_not_skip_its_first_page()
    {
        using var bubble = new BubbleFixture();
        bubble.Step.Begin("Event02_03_SmallTalkevent2", new[] { Talk(new[] { "first", "second" }) });
        // Space is already down when the step's first call opens the bubble and is released
        // afterwards. If that press counted, the text would be "second" and a sound would have
        // played.
        bubble.Host.Hold(Key.Space).StepUntil(() => bubble.Step.Calls > 0, 1).Release(Key.Space).Step();
        Assert.Equal(("first", 0), (bubble.Text, bubble.Sounds));
    }

    [Fact]
    public void An_empty_list_finishes_at_once_without_freezing_the_game()
    {
        // Without talks there is nothing to tap away, so freezing the game here would leave it
        // stuck; the first call returns true instead.
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2");
        Assert.NotNull(bubble.Step.FinishedAt);
        Assert.Equal(1f, bubble.Host.Runtime.Time.Scale);
        Assert.False(bubble.Showing);
    }

    [Fact]
    public void A_record_without_pages_is_passed_over()
    {
        // Empty records stand at both ends: opening has to skip the first, and the single tap has
        // to skip the last and close the bubble instead of showing a blank page.
        using var bubble = new BubbleFixture().Start("Event02_03_SmallTalkevent2",
            Talk(Array.Empty<string>()), Talk(new[] { "after" }), Talk(Array.Empty<string>()));
        Assert.Equal("after", bubble.Text);
        bubble.Host.Tap();
        Assert.Equal(1f, bubble.Host.Runtime.Time.Scale);
        Assert.False(bubble.Showing);
    }
}
