using System.Numerics;
using Yume.Engine.Input;
using Yume.Engine.UI;

namespace Yume.Engine.Hosting;

/// <summary>
/// A player who does anything at all: taps and drags anywhere, clicks whatever button shows, holds and
/// presses keys at random. Seeded, so a failure can be replayed.
/// </summary>
public static class RandomPlayer
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k is not (Key.F11 or Key.F12 or Key.Escape)).ToArray();

    public static HeadlessHost PlayRandomly(this HeadlessHost host, int frames, int seed)
    {
        var random = new Random(seed);
        int width = host.Runtime.Screen.Width;
        int height = host.Runtime.Screen.Height;
        for (int frame = 0; frame < frames; frame++)
        {
            switch (random.Next(12))
            {
                case 0:
                    host.Tap(new Vector2(random.Next(width), random.Next(height)));
                    break;
                case 1:
                    host.PointerDown(new Vector2(random.Next(width), random.Next(height)));
                    break;
                case 2:
                    host.MovePointer(host.Pointer + new Vector2(random.Next(-60, 61), random.Next(-60, 61))).Step();
                    break;
                case 3:
                    host.PointerUp();
                    break;
                case 4:
                    ClickSomeButton(host, random);
                    break;
                case 5:
                    host.Hold(Keys[random.Next(Keys.Length)]).Step();
                    break;
                case 6:
                    host.Release(Keys[random.Next(Keys.Length)]).Step();
                    break;
                default:
                    host.Step();
                    break;
            }
        }
        foreach (Key key in Keys)
        {
            host.Release(key);
        }
        return host.PointerUp();
    }

    private static void ClickSomeButton(HeadlessHost host, Random random)
    {
        UiButton[] live = host.Scene.FindComponents<UiButton>().Where(b => b.IsLive).ToArray();
        if (live.Length == 0)
        {
            host.Step();
            return;
        }
        UiButton button = live[random.Next(live.Length)];
        host.Tap(host.Runtime.Screen.Canvas.ToScreen(button.CanvasRect.Center));
    }
}
