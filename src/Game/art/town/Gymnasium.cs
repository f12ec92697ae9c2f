using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A school gymnasium centred on the object: a tall hall under a shallow barrel roof, a strip of high windows on
/// each long side and a double door with a step in its front (+z). The hall is solid.
/// </summary>
public sealed class Gymnasium : Behaviour
{
    private float width = 90f;
    private float depth = 60f;
    private float height = 28f;
    private Color wallColor = Color.FromBytes(176, 168, 150);
    private Color roofColor = Color.FromBytes(86, 96, 112);

    protected override void OnStart()
    {
        SceneObject hall = Object;
        TownKit.Piece(hall, "walls", new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wallColor, shadow: true).Solid();
        // The barrel roof: a flattened cylinder lying along the hall, its lower half inside the walls.
        TownKit.Piece(hall, "roof", new Vector3(0f, height, 0f), new Vector3(16f, (width + 4f) / 2f, depth + 4f), roofColor, Primitive.Cylinder, euler: new Vector3(0f, 0f, 90f));
        for (int side = -1; side <= 1; side += 2)
        {
            TownKit.Piece(hall, side < 0 ? "windowsBack" : "windowsFront", new Vector3(0f, height - 6f, side * (depth / 2f + 0.3f)), new Vector3(width - 12f, 4f, 0.6f), TownKit.DarkWindow);
        }
        for (int leaf = -1; leaf <= 1; leaf += 2)
        {
            TownKit.Piece(hall, leaf < 0 ? "doorLeft" : "doorRight", new Vector3(leaf * 5.2f, 9f, depth / 2f + 0.4f), new Vector3(10f, 18f, 0.8f), Color.FromBytes(78, 86, 98));
        }
        TownKit.Piece(hall, "doorLight", new Vector3(0f, 20f, depth / 2f + 0.8f), new Vector3(3f, 1.5f, 1f), TownKit.WarmWindow, emissive: true);
        TownKit.Piece(hall, "step", new Vector3(0f, 0.6f, depth / 2f + 3f), new Vector3(26f, 1.2f, 6f), wallColor.Shade(0.75f));
        TownKit.Piece(hall, "plinth", new Vector3(0f, 1.5f, 0f), new Vector3(width + 1f, 3f, depth + 1f), wallColor.Shade(0.6f));
    }
}
