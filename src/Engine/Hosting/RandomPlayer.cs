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

    public static HeadlessHost PlayRandomly(this HeadlessHost host, int frames, int seed) => host.PlayRandomly(frames, new Random(seed));

    /// <summary>The same with a generator made beforehand, so that the play itself makes no garbage at all.</summary>
    public static HeadlessHost PlayRandomly(this HeadlessHost host, int frames, Random random)
    {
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

    /// <summary>One of the live buttons, in scene order, counted and picked without a list of them (a run makes no garbage).</summary>
    private static void ClickSomeButton(HeadlessHost host, Random random)
    {
        IReadOnlyList<UiButton> buttons = host.Scene.ComponentsOf<UiButton>();
        int live = 0;
        for (int i = 0; i < buttons.Count; i++)
        {
            live += buttons[i].IsLive ? 1 : 0;
        }
        if (live == 0)
        {
            host.Step();
            return;
        }
        int pick = random.Next(live);
        for (int i = 0; ; i++)
        {
            if (buttons[i].IsLive && pick-- == 0)
            {
                host.Tap(host.Runtime.Screen.Canvas.ToScreen(buttons[i].CanvasRect.Center));
                return;
            }
        }
    }
}
