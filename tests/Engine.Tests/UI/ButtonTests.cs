/*
 * Checks how buttons answer the pointer and the keyboard, how focus moves between them, and how a
 * tint's alpha is stored and converted. The button tests build a fresh Menu, which owns a headless
 * host and three buttons, send input through the host, then compare the focus or the list of
 * pressed names with what they expect. Disposing the Menu disposes its host, so no state passes
 * from one test to the next.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Input;
using Yume.Engine.Math;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.UI;

public sealed class ButtonTests
{
    private sealed class Menu : IDisposable
    {
        public Menu()
        {
            Host = new HeadlessHost(new MemoryContentSource());
            Scene = Host.EnterNewScene();
            // Laid out as a small grid: start above continue, gallery right of continue.
            Add("start", new UiRect(100, 100, 300, 100));
            Add("continue", new UiRect(100, 300, 300, 100));
            Add("gallery", new UiRect(600, 300, 300, 100));
            // One step runs with the buttons in place before a test sends its first input.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public Scene Scene { get; }

        /// <summary>
        /// Names are added in the order of the presses, so one comparison checks which buttons
        /// fired, how often and in what order.
        /// </summary>
        public List<string> Pressed { get; } = new();

        public UiButton Button(string name) => Host.Component<UiButton>(name);

        /// <summary>
        /// The handler captures the name given here, which is also the object's name that Button
        /// looks up, so names must differ within a scene.
        /// </summary>
        public UiButton Add(string name, UiRect rect, SceneObject? parent = null)
        {
            UiButton button = Scene.CreateObject(name, parent).AddComponent(new UiButton { Rect = rect });
            button.Pressed += () => Pressed.Add(name);
            return button;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_click_presses_the_button_under_it_unless_it_is_not_interactable()
    {
        using var menu = new Menu();
        menu.Host.Click("start");
        menu.Button("continue").Interactable = false;
        menu.Host.Click("continue");
        // Press is called directly here, so being not interactable must stop it as well as the
        // click above.
        menu.Button("continue").Press();
        Assert.Equal(new[] { "start" }, menu.Pressed);
        Assert.NotSame(menu.Button("continue"), menu.Host.Runtime.Ui.Focus); // a dropped press gives no focus either
    }

    [Fact]
    public void Pointer_down_on_one_button_and_up_on_another_presses_neither()
    {
        using var menu = new Menu();
        menu.Host.PointerDown(ScreenCentre(menu, "start"));
        // The pointer comes up over gallery, so neither button got both halves of a click.
        menu.Host.MovePointer(ScreenCentre(menu, "gallery")).PointerUp();
        Assert.Empty(menu.Pressed);
    }

    [Fact]
    public void The_keyboard_moves_the_focus_and_presses_with_enter_or_space()
    {
        using var menu = new Menu();
        menu.Host.Press(Key.Tab);
        Assert.Same(menu.Button("start"), menu.Host.Runtime.Ui.Focus);
        menu.Host.Press(Key.Down);
        Assert.Same(menu.Button("continue"), menu.Host.Runtime.Ui.Focus);
        menu.Host.Press(Key.Right);
        Assert.Same(menu.Button("gallery"), menu.Host.Runtime.Ui.Focus);
        menu.Host.Press(Key.Enter);
        // Shift stays held while Tab is pressed, which moves the focus backwards from gallery to
        // continue.
        menu.Host.Hold(Key.Shift).Press(Key.Tab).Release(Key.Shift);
        Assert.Same(menu.Button("continue"), menu.Host.Runtime.Ui.Focus);
        menu.Host.Press(Key.Space);
        Assert.Equal(new[] { "gallery", "continue" }, menu.Pressed);

        menu.Button("continue").Interactable = false; // a focused button that turns off loses the focus
        // The step lets the focus be dropped before Enter arrives; the count staying at 2 shows
        // that Enter reached no button.
        menu.Host.Step().Press(Key.Enter);
        Assert.Null(menu.Host.Runtime.Ui.Focus);
        Assert.Equal(2, menu.Pressed.Count);
    }

    [Fact]
    public void Moving_the_pointer_onto_a_button_takes_the_focus_so_only_one_looks_selected()
    {
        using var menu = new Menu();
        menu.Host.Press(Key.Tab);
        Assert.Same(menu.Button("start"), menu.Host.Runtime.Ui.Focus);
        menu.Host.MovePointer(ScreenCentre(menu, "gallery")).Step();
        Assert.Same(menu.Button("gallery"), menu.Host.Runtime.Ui.Focus);
        Assert.False(menu.Button("start").IsHighlighted);

        // A pointer resting on a button does not take the focus back from the keyboard.
        menu.Host.Press(Key.Left);
        // The pointer still lies over gallery, yet Left moves the focus from there to continue and
        // the highlight follows.
        Assert.Same(menu.Button("continue"), menu.Host.Runtime.Ui.Focus);
        Assert.False(menu.Button("gallery").HasFocus);
        Assert.Equal(new[] { "continue" }, new[] { "start", "continue", "gallery" }.Where(b => menu.Button(b).IsHighlighted));
    }

    [Fact]
    public void While_a_modal_panel_shows_only_its_buttons_take_input()
    {
        using var menu = new Menu();
        SceneObject dialog = menu.Scene.CreateObject("dialog");
        dialog.AddComponent(new UiImage { Rect = new UiRect(500, 500, 800, 400), Modal = true });
        menu.Add("ok", new UiRect(100, 100, 200, 100), dialog);
        menu.Host.Click("start");
        // Nothing has the focus yet, so Tab must pass over the three buttons behind the panel and
        // land on ok for Enter to press it. The click below gives the second "ok", while the click
        // on start adds nothing.
        menu.Host.Press(Key.Tab).Press(Key.Enter);
        menu.Host.Click("ok");
        Assert.Equal(new[] { "ok", "ok" }, menu.Pressed);
    }

    [Fact]
    public void A_button_that_fills_the_screen_takes_a_click_anywhere_even_beside_the_canvas()
    {
        using var menu = new Menu();
        menu.Host.Runtime.Screen.Resize(2000, 720); // wide: empty bands left and right of the canvas
        UiButton catcher = menu.Add("catcher", new UiRect(0, 0, 10, 10));
        // The button's own rect is 10 by 10, far from the tap at (1990, 700), so the press can
        // come only from filling the screen.
        catcher.FillScreen = true;
        menu.Host.Tap(new System.Numerics.Vector2(1990, 700));
        Assert.Equal(new[] { "catcher" }, menu.Pressed);
    }

    [Fact]
    public void A_tint_is_stored_exactly_as_set_and_clamped_only_for_drawing()
    {
        var image = new UiImage { Color = new Color(1f, 1f, 1f, 1.01f) };
        Assert.Equal(1.01f, image.Color.A);
        // WithAlpha returns a new colour, which has to be assigned back to take effect.
        image.Color = image.Color.WithAlpha(-0.01f);
        Assert.Equal(-0.01f, image.Color.A);
        Assert.Equal((byte)0, image.Color.ToBytes().A);
        // An alpha of 1.01 would scale to about 257, more than a byte holds, so it must stop at
        // 255 just as -0.01 stops at 0.
        Assert.Equal((byte)255, new Color(1f, 1f, 1f, 1.01f).ToBytes().A);
    }

    /// <summary>
    /// Button rects are in canvas units while the pointer calls take screen positions, so the
    /// centre is converted through the screen's current canvas.
    /// </summary>
    private static Vector2 ScreenCentre(Menu menu, string name) =>
        menu.Host.Runtime.Screen.Canvas.ToScreen(menu.Button(name).CanvasRect.Center);
}
