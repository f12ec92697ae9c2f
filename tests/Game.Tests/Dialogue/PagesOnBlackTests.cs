/*
 * Plays stage02 until a bubble is open over a fully opaque blackout, then uses positions in the
 * list of live interface elements as draw order: no bubble, portrait or name element may precede
 * the black, and FukidashiText must follow it.
 */
using Yume.Engine.UI;
using Yume.Game.Core;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Dialogue;

public sealed class PagesOnBlackTests
{
    [Fact]
    public void The_narration_read_on_black_is_drawn_over_the_black()
    {
        using var bot = new StoryBot().Start("stage02");
        UiImage blackout = bot.Controller.Blackout!;
        // The blackout has to be live here, since the list below keeps only live elements and its
        // index is looked up there.
        bot.PlayUntil(() => bot.BubbleOpen && blackout.IsLive && blackout.Color.A >= 1f, "a page shown on black");

        // The interface is drawn in object order, later on top: everything shown with the page comes after the black.
        List<UiElement> drawn = bot.Scene.FindComponents<UiElement>().Where(e => e.IsLive).ToList();
        int black = drawn.IndexOf(blackout);
        string[] underTheBlack = drawn.Take(black).Where(e => e.Object.Name.StartsWith("Fukidashi", StringComparison.Ordinal)
            || e.Object.Name.StartsWith("Portrait", StringComparison.Ordinal) || e.Object.Name.StartsWith("Name", StringComparison.Ordinal))
            .Select(e => e.Object.Name).ToArray();
        Assert.Empty(underTheBlack);
        Assert.Contains(drawn.Skip(black), e => e.Object.Name == "FukidashiText");
    }
}
