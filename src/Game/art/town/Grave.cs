using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A lone grave facing the object's front (+z): a tall grey stone on a two-step base, a stand of incense, a cup
/// of water and withered flowers, and a wooden grave tablet leaning behind. Solid.
/// </summary>
public sealed class Grave : Behaviour
{
    private static readonly Color Stone = Color.FromBytes(128, 126, 134);

    protected override void OnStart()
    {
        SceneObject grave = Object;
        TownKit.Piece(grave, "base", new Vector3(0f, 1.5f, 0f), new Vector3(16f, 3f, 14f), Stone.Shade(0.8f)).Solid();
        TownKit.Piece(grave, "step", new Vector3(0f, 4f, -1f), new Vector3(11f, 2f, 9f), Stone.Shade(0.9f));
        TownKit.Piece(grave, "stone", new Vector3(0f, 11f, -1.5f), new Vector3(7f, 12f, 6f), Stone, shadow: true);
        TownKit.Piece(grave, "cap", new Vector3(0f, 17.3f, -1.5f), new Vector3(7.6f, 0.8f, 6.6f), Stone.Shade(1.1f));
        TownKit.Piece(grave, "inscription", new Vector3(0f, 11f, 1.55f), new Vector3(1.4f, 9f, 0.1f), Stone.Shade(0.55f));
        TownKit.Piece(grave, "incense", new Vector3(0f, 5.6f, 3.5f), new Vector3(3f, 1.4f, 2f), Stone.Shade(0.6f));
        TownKit.Piece(grave, "ember", new Vector3(0f, 6.6f, 3.5f), new Vector3(0.6f, 0.6f, 0.6f), Color.FromBytes(255, 120, 60), Primitive.Sphere, emissive: true);
        for (int side = -1; side <= 1; side += 2)
        {
            TownKit.Piece(grave, side < 0 ? "vaseLeft" : "vaseRight", new Vector3(side * 5f, 6.5f, 2f), new Vector3(1.6f, 3f, 1.6f), Stone.Shade(0.7f), Primitive.Cylinder);
            TownKit.Piece(grave, side < 0 ? "flowersLeft" : "flowersRight", new Vector3(side * 5f, 9f, 2f), new Vector3(2.6f, 2.2f, 2.6f), Color.FromBytes(120, 92, 104), Primitive.Sphere);
        }
        TownKit.Piece(grave, "tablet", new Vector3(4f, 12f, -6.5f), new Vector3(1.6f, 22f, 0.5f), Color.FromBytes(150, 130, 108), euler: new Vector3(-6f, 0f, 4f));
    }
}
