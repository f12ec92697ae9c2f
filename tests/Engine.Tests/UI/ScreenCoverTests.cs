/*
 * Checks when ScreenCover.HidesWorld may report that the interface covers the world. Every row
 * starts from the same opaque black full-screen panel, and its text chooses what is changed before
 * the scene is stepped and asked.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Math;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.UI;

public sealed class ScreenCoverTests
{
    /// <summary>
    /// The texts are also the keys compared in the test, so a changed wording must be changed there
    /// too, or the row silently tests the plain panel.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque full-screen panel", true },
        { "the black of a fade not yet at its darkest", false },
        { "opaque panel not filling the screen", false },
        { "opaque full-screen picture, which may be see-through in places", false },
        { "opaque full-screen panel with rounded corners", false },
        { "opaque full-screen panel switched off", false },
        { "nothing but the world", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_world_is_hidden_only_behind_a_live_opaque_panel_over_the_whole_screen(string cover, bool hidden)
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        var scene = host.EnterNewScene();
        var panel = new UiImage { FillScreen = true, Color = Color.Black };
        // Three rows have no case: the plain panel is used as built, and the other two are handled
        // below, where the panel is added or switched off.
        switch (cover)
        {
            case "the black of a fade not yet at its darkest": panel.Color = Color.Black.WithAlpha(0.98f); break;
            case "opaque panel not filling the screen": panel.FillScreen = false; panel.Rect = new UiRect(0, 0, 1000, 1000); break;
            case "opaque full-screen picture, which may be see-through in places": panel.Texture = "title"; break;
            case "opaque full-screen panel with rounded corners": panel.CornerRadius = 24f; break;
        }
        if (cover != "nothing but the world")
        {
            var blackout = scene.CreateObject("Blackout").AddComponent(panel);
            blackout.Object.SetActive(cover != "opaque full-screen panel switched off");
        }
        host.Step();
        Assert.Equal(hidden, ScreenCover.HidesWorld(scene));
    }
}
