/*
 * Drives a small scene with seeded random input and passes if nothing throws, a button was pressed
 * and the body stayed behind the wall. The scene joins a capsule moved by the input axes, an
 * on-screen joystick and a modal menu whose buttons change the menu while their own press is
 * handled.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Testing;

namespace Yume.Engine.Tests.Scenes;

public sealed class RandomInputTests
{
    private sealed class Mover : Behaviour
    {
        protected override void FixedStep() =>
            Transform.Position += new Vector3(Runtime.Input.GetAxisRaw("Horizontal"), 0, Runtime.Input.GetAxisRaw("Vertical")) * 0.01f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Long_random_play_on_buttons_joystick_and_bodies_never_throws(int seed)
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        SceneObject heroine = scene.CreateObject("heroine");
        heroine.AddComponent(new CapsuleCollider { Radius = 2f, Height = 16f });
        heroine.AddComponent<RigidBody>();
        heroine.AddComponent<Mover>();
        scene.CreateObject("wall").AddComponent(new BoxCollider { Size = new Vector3(4000, 20, 2), Center = new Vector3(0, 0, 10) });
        scene.CreateObject("stick").AddComponent(new OnScreenJoystick { Rect = new UiRect(100, 700, 300, 300) });
        SceneObject menu = scene.CreateObject("menu");
        menu.AddComponent(new UiImage { Rect = new UiRect(600, 100, 700, 500), Modal = true });
        int presses = 0;
        for (int i = 0; i < 3; i++)
        {
            UiButton button = scene.CreateObject($"button{i}", menu).AddComponent(new UiButton { Rect = new UiRect(50, 50 + i * 150, 600, 120) });
            // Buttons that hide the menu, bring it back and switch each other off: the kind of thing menus do.
            button.Pressed += () =>
            {
                // Press 1 leaves the menu shown and sets button2 interactable, press 3 turns
                // button1 off, and press 4 hides the menu.
                presses++;
                menu.SetActive(presses % 4 != 0);
                scene.Get($"button{(presses + 1) % 3}").GetComponent<UiButton>()!.Interactable = presses % 3 != 0;
            };
        }
        host.PlayRandomly(3000, seed);
        // Without this check a run that hit no button would pass without testing the handlers.
        Assert.True(presses > 0);
        // The wall's near face is at 10 - 1 = 9, and the capsule's radius of 2 keeps its centre at
        // 7 or less, give or take 0.001.
        Assert.True(heroine.Transform.Position.Z <= 10f - 1f - 2f + 1e-3f);
    }
}
