using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A country bus stop at the object's foot: a pole with a round sign on top and a timetable board facing the
/// road (+z), and a small bench beside it. The pole is solid.
/// </summary>
public sealed class BusStop : Behaviour
{
    private static readonly Color Metal = Color.FromBytes(150, 156, 166);

    private Color signColor = Color.FromBytes(214, 84, 72);

    protected override void OnStart()
    {
        SceneObject stop = Object;
        TownKit.Piece(stop, "base", new Vector3(0f, 0.8f, 0f), new Vector3(5f, 0.8f, 5f), Metal.Shade(0.6f), Primitive.Cylinder);
        TownKit.Piece(stop, "pole", new Vector3(0f, 11f, 0f), new Vector3(1f, 11f, 1f), Metal, Primitive.Cylinder).Solid();
        TownKit.Piece(stop, "sign", new Vector3(0f, 24f, 0f), new Vector3(8f, 0.8f, 8f), signColor, Primitive.Cylinder, euler: new Vector3(90f, 0f, 0f));
        TownKit.Piece(stop, "signBand", new Vector3(0f, 24f, 0.45f), new Vector3(8.2f, 1.6f, 0.2f), Color.FromBytes(240, 236, 224));
        TownKit.Piece(stop, "timetable", new Vector3(0f, 13f, 0.8f), new Vector3(6f, 8f, 0.4f), Color.FromBytes(232, 228, 214));
        for (int line = 0; line < 4; line++)
        {
            TownKit.Piece(stop, $"timetableLine{line}", new Vector3(0f, 15.5f - line * 1.6f, 1.05f), new Vector3(4.6f, 0.35f, 0.1f), TownKit.DarkWindow);
        }
        TownKit.Piece(stop, "benchSeat", new Vector3(9f, 4f, -1f), new Vector3(12f, 1f, 4f), Color.FromBytes(112, 84, 66)).Solid();
        TownKit.Piece(stop, "benchLegs", new Vector3(9f, 1.8f, -1f), new Vector3(10f, 3.6f, 3f), Metal.Shade(0.5f));
    }
}
