/*
 * Checks the pictures of the three key items against their stored levels, and the collectable that
 * vanishes on touch. `Stage` can write levels through a `SaveController` before it enters the
 * scene, and `Pictures` reads what is shown. After the start, a stored level reaches the screen
 * only through the controller's `Update_KeyItem` steps. The collectable test builds its own small
 * scene with colliders instead.
 */
using Yume.Engine.Hosting;
using Yume.Engine.UI;
using Yume.Game.State;
using Yume.Game.Tests.Core;
using static Yume.Game.State.SaveController;

namespace Yume.Game.Tests.State;

public sealed class KeyItemTests
{
    /// <summary>
    /// Crosses three items with four levels to give twelve picture links, such as
    /// `KeyItem2_Level_75` to `hud_keyitem2_75`. With two dollar signs on the raw string, single
    /// braces are plain JSON and only double ones insert a value.
    /// </summary>
    private static string KeyItems()
    {
        var pictures = from item in new[] { 1, 2, 3 }
                       from level in new[] { 25, 50, 75, 100 }
                       select $"\"KeyItem{item}_Level_{level}\": \"hud_keyitem{item}_{level}\"";
        return $$"""
            { "name": "KeyItems", "components": [ { "type": "KeyItemController", "KeyItem1": "Item1", "KeyItem2": "Item2", "KeyItem3": "Item3", {{string.Join(", ", pictures)}} } ] },
            { "name": "Item1", "components": [ { "type": "UiImage", "rect": [1440, 20, 128, 128] } ] },
            { "name": "Item2", "components": [ { "type": "UiImage", "rect": [1596, 20, 128, 128] } ] },
            { "name": "Item3", "components": [ { "type": "UiImage", "rect": [1752, 20, 128, 128] } ] }
            """;
    }

    private static HeadlessHost Stage(Action<SaveController>? stored = null)
    {
        HeadlessHost host = Yume.Game.Tests.Support.GameHost.Create();
        // The levels must be written before the scene is entered, since the display takes them at
        // its start and does not watch the store.
        stored?.Invoke(new SaveController(host.Settings));
        CoreStage.Enter(host, CoreStage.Controller("keyItemController"), KeyItems());
        host.Step();
        return host;
    }

    private static string?[] Pictures(HeadlessHost host) =>
        new[] { "Item1", "Item2", "Item3" }.Select(n => host.Component<UiImage>(n).Sprite?.Texture).ToArray();

    /// <summary>
    /// An empty store reads as no level for the three items, and the display shows that as the 25
    /// picture.
    /// </summary>
    [Fact]
    public void A_fresh_installation_shows_every_item_at_its_first_level()
    {
        using HeadlessHost host = Stage();
        Assert.Equal(new[] { "hud_keyitem1_25", "hud_keyitem2_25", "hud_keyitem3_25" }, Pictures(host));
    }

    [Fact]
    public void The_stored_levels_show_when_the_scene_starts()
    {
        using HeadlessHost host = Stage(store =>
        {
            store.save_KeyItem1Status(KeyItemStatus.Level_75);
            store.save_KeyItem2Status(KeyItemStatus.Level_100);
            store.save_KeyItem3Status(KeyItemStatus.Level_50);
        });
        Assert.Equal(new[] { "hud_keyitem1_75", "hud_keyitem2_100", "hud_keyitem3_50" }, Pictures(host));
        Assert.Equal(128, host.Component<UiImage>("Item2").Sprite!.Width);
    }

    [Fact]
    public void A_new_level_shows_only_when_a_step_redraws_that_item()
    {
        using HeadlessHost host = Stage();
        new SaveController(host.Settings).save_KeyItem2Status(KeyItemStatus.Level_75);
        host.StepFixed(3);
        Assert.Equal("hud_keyitem2_25", Pictures(host)[1]);
        // Redrawing item 1 must leave item 2 on its old picture, although the new level is already
        // stored. Index 1 of `Pictures` is Item2.
        host.ControllerOf().Update_KeyItem1();
        Assert.Equal("hud_keyitem2_25", Pictures(host)[1]);
        host.ControllerOf().Update_KeyItem2();
        Assert.Equal("hud_keyitem2_75", Pictures(host)[1]);
    }

    [Fact]
    public void A_scene_without_the_display_ignores_the_redraw()
    {
        using HeadlessHost host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        // Nothing is checked afterwards: the test passes if the call does not throw.
        host.ControllerOf().Update_KeyItem3();
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy1", false)]
    public void A_collectable_goes_only_when_the_heroine_touches_it(string tag, bool taken)
    {
        using HeadlessHost host = CoreStage.Create(
            """{ "name": "Letter", "components": [ { "type": "BoxCollider", "isTrigger": true, "size": [4, 4, 4] }, { "type": "Item" } ] }""",
            $$"""{ "name": "Walker", "tag": "{{tag}}", "position": [10, 0, 0], "components": [ { "type": "RigidBody" }, { "type": "SphereCollider", "radius": 1 } ] }""");
        // The walker starts 10 away, clear of a box that reaches 2 from its centre and a sphere of
        // radius 1. This step runs with the two apart, so the move to the origin makes a new
        // contact.
        host.StepFixed(1);
        host.Scene.Get("Walker").Transform.Position = System.Numerics.Vector3.Zero;
        host.StepFixed(2);
        // An enemy overlaps the letter just the same; the tag decides whether it is removed.
        Assert.Equal(taken, host.Scene.Find("Letter") is null);
    }
}
