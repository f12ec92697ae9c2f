using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A small convenience store, its front to the object's forward (+z): a flat dark roof with its cooling unit, a glass
/// front lit from inside, a band of colour under the eaves for its sign, shelves seen through the glass, a glowing door.
/// </summary>
public sealed class ConvenienceStore : Behaviour
{
    private static readonly Color Glass = Color.FromBytes(236, 244, 232);
    private static readonly Color Shelf = Color.FromBytes(150, 160, 170);
    private static readonly Color Roof = Color.FromBytes(78, 76, 88);

    private float width = 40f;
    private float depth = 26f;
    private float height = 13f;
    private Color wallColor = Color.FromBytes(226, 224, 216);
    private Color signColor = Color.FromBytes(64, 150, 112);

    protected override void OnStart()
    {
        SceneObject store = Object;
        float front = depth / 2f;
        TownKit.Piece(store, "walls", new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wallColor).Solid();
        TownKit.Piece(store, "roof", new Vector3(0f, height + 0.6f, 0f), new Vector3(width + 1f, 1.2f, depth + 1f), Roof);
        TownKit.Piece(store, "roofUnit", new Vector3(width * 0.2f, height + 2.4f, -depth * 0.2f), new Vector3(6f, 2.4f, 4f), Shelf.Shade(0.7f));
        TownKit.Piece(store, "sign", new Vector3(0f, height - 1.6f, front + 0.4f), new Vector3(width, 2.6f, 0.6f), signColor, emissive: true);
        TownKit.Piece(store, "signStripe", new Vector3(0f, height - 3.2f, front + 0.45f), new Vector3(width, 0.6f, 0.5f), Color.FromBytes(240, 150, 70), emissive: true);
        TownKit.Piece(store, "glass", new Vector3(-width * 0.12f, 4.6f, front + 0.3f), new Vector3(width * 0.7f, 8f, 0.3f), Glass, emissive: true);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float x = -width * 0.36f + shelf * width * 0.24f;
            TownKit.Piece(store, $"shelf{shelf}", new Vector3(x, 3f, front + 0.5f), new Vector3(1.2f, 5f, 0.2f), Shelf);
        }
        TownKit.Piece(store, "door", new Vector3(width * 0.36f, 4.6f, front + 0.3f), new Vector3(7f, 9f, 0.3f), TownKit.LitWindow, emissive: true);
        TownKit.Piece(store, "doorFrame", new Vector3(width * 0.36f, 9.3f, front + 0.4f), new Vector3(7.6f, 0.6f, 0.4f), Color.FromBytes(90, 92, 100));
    }
}
