/*
 * Exercises the title menu by keys and by clicks, following the focus, the active panel and the
 * sounds, pages or scenes that result. Keys act on whatever holds the focus, so the order of
 * presses matters, and the focus asserts between them confirm where the next press lands.
 */
using Yume.Engine.Audio;
using Yume.Engine.Input;
using Yume.Engine.UI;

namespace Yume.Game.Tests.Title;

public sealed class MenuNavigationTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadB)]
    public void The_keys_open_a_panel_move_the_focus_into_it_and_close_it_again(Key close)
    {
        using var host = TitleStage.Start();
        Assert.Same(host.Component<UiButton>("startButton"), host.Runtime.Ui.Focus);

        // Continue is disabled on a first launch, so the focus steps over it.
        host.Press(Key.Down);
        Assert.Same(host.Component<UiButton>("galleryButton"), host.Runtime.Ui.Focus);
        host.Press(Key.Enter);
        Assert.True(host.Scene.Get("galleryView").ActiveSelf);
        // No ending is stored, so ending 1 shows its locked entry, and the focus goes there.
        Assert.Same(host.Component<UiButton>("notPlayEnd1"), host.Runtime.Ui.Focus);

        host.Press(close);
        Assert.False(host.Scene.Get("galleryView").ActiveSelf);
        Assert.Equal(1, host.Component<AudioSource>("SoundEffect_Cancel").PlayCount);
        Assert.Same(host.Component<UiButton>("galleryButton"), host.Runtime.Ui.Focus);
    }

    [Fact]
    public void Escape_answers_the_question_with_cancel()
    {
        using var host = TitleStage.Start(StoredProgress.GameUnderWay);
        // Enter acts on startButton, which holds the focus at the start; with a game stored it
        // opens the question.
        host.Press(Key.Enter);
        Assert.True(host.Scene.Get("messagebox").ActiveSelf);
        Assert.Same(host.Component<UiButton>("okButton"), host.Runtime.Ui.Focus);
        // The 300 frames give a delayed scene load time to show up before the list is checked for
        // being empty.
        host.Press(Key.Escape).Step(300);
        Assert.False(host.Scene.Get("messagebox").ActiveSelf);
        Assert.Empty(host.ScenesAskedFor());
        Assert.Same(host.Component<UiButton>("startButton"), host.Runtime.Ui.Focus);
    }

    [Fact]
    public void The_links_open_their_web_pages_and_the_support_buttons_only_play_a_sound()
    {
        using var host = TitleStage.Start();
        host.Click("charityButton");
        foreach (string pay in new[] { "pay150Button", "pay500Button", "pay1000Button", "pay10000Button" })
        {
            host.Click(pay);
        }
        // One for charityButton and one for each of the four pay buttons.
        Assert.Equal(5, host.Component<AudioSource>("SoundEffect_Ok").PlayCount);
        Assert.Empty(host.Urls.Opened);

        for (int i = 1; i <= 7; i++)
        {
            host.Click($"link{i}");
        }
        // Counting distinct addresses makes two links that open the same page fail.
        Assert.Equal(7, host.Urls.Opened.Distinct().Count());
        Assert.All(host.Urls.Opened, url => Assert.StartsWith("https://", url));
        Assert.Contains("https://www.raylib.com/", host.Urls.Opened);
        Assert.Empty(host.ScenesAskedFor());
    }
}
