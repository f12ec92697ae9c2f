using Yume.Engine;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Hud;

/// <summary>The pictures of the heads-up display, painted by code the first time a scene shows them (once per process).</summary>
public static class HudArt
{
    public const string Heart = "hud_heart";
    public const string LostHeart = "hud_heart_lost";

    public static readonly int[] Levels = { 25, 50, 75, 100 };

    /// <summary>The picture of key item <paramref name="item"/> (1 to 3) at <paramref name="level"/> (25, 50, 75 or 100).</summary>
    public static string KeyItem(int item, int level) => $"hud_keyitem{item}_{level}";

    public static void Install(Runtime runtime)
    {
        PaintedOnce.Register(runtime.Textures, Heart, () => HeartArt.Full(Heart));
        PaintedOnce.Register(runtime.Textures, LostHeart, () => HeartArt.Lost(LostHeart));
        for (int item = 1; item <= 3; item++)
        {
            foreach (int level in Levels)
            {
                string name = KeyItem(item, level);
                (int i, int l) = (item, level);
                PaintedOnce.Register(runtime.Textures, name, () => KeyItemArt.Paint(name, i, l));
            }
        }
    }
}
