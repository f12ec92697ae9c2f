using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A school rabbit hutch at the object's foot: a wooden box on legs with a slanted roof and a wire-mesh front
/// (+z) whose little door hangs open. The hutch is solid.
/// </summary>
public sealed class RabbitHutch : Behaviour
{
    private static readonly Color Wood = Color.FromBytes(132, 98, 72);
    private static readonly Color Wire = Color.FromBytes(150, 150, 140);

    private float width = 30f;
    private float depth = 14f;

    protected override void OnStart()
    {
        SceneObject hutch = Object;
        TownKit.Piece(hutch, "body", new Vector3(0f, 9f, -1f), new Vector3(width, 12f, depth - 2f), Wood.Shade(0.55f), shadow: true).Solid();
        TownKit.Piece(hutch, "floor", new Vector3(0f, 3.5f, 0f), new Vector3(width + 1f, 1f, depth), Wood);
        TownKit.Piece(hutch, "roof", new Vector3(0f, 16f, 0.5f), new Vector3(width + 2f, 1f, depth + 3f), Wood.Shade(1.15f), euler: new Vector3(10f, 0f, 0f));
        for (int end = -1; end <= 1; end += 2)
        {
            TownKit.Piece(hutch, end < 0 ? "legLeft" : "legRight", new Vector3(end * (width / 2f - 1f), 1.5f, depth / 2f - 1f), new Vector3(1.5f, 3f, 1.5f), Wood.Shade(0.7f));
            TownKit.Piece(hutch, end < 0 ? "legLeftBack" : "legRightBack", new Vector3(end * (width / 2f - 1f), 1.5f, -depth / 2f + 1f), new Vector3(1.5f, 3f, 1.5f), Wood.Shade(0.7f));
        }
        float face = depth / 2f;
        for (float x = -width / 2f + 1.5f; x < width / 2f; x += 2.5f)
        {
            TownKit.Piece(hutch, $"wireV{x:0.0}", new Vector3(x, 9.5f, face), new Vector3(0.2f, 11f, 0.2f), Wire);
        }
        for (float y = 4.5f; y < 15f; y += 2.5f)
        {
            TownKit.Piece(hutch, $"wireH{y:0.0}", new Vector3(0f, y, face), new Vector3(width - 1f, 0.2f, 0.2f), Wire);
        }
        // The door swung open on its hinge, the hutch behind it empty.
        TownKit.Piece(hutch, "door", new Vector3(width / 2f + 3.5f, 9.5f, face + 3f), new Vector3(8f, 8f, 0.4f), Wood, euler: new Vector3(0f, -60f, 0f));
    }
}
