/*
 * Assembles a bench from a seat, a back and two legs when the behaviour starts, sized by one
 * length and with only the seat marked solid.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>A wooden bench along the object's x axis, its back to the object's rear (-z). Solid.</summary>
public sealed class Bench : Behaviour
{
    private static readonly Color Wood = Color.FromBytes(122, 92, 70);
    private static readonly Color Iron = Color.FromBytes(58, 54, 64);

    private float length = 18f;

    protected override void OnStart()
    {
        SceneObject bench = Object;
        TownKit.Piece(bench, "seat", new Vector3(0f, 4f, 0f), new Vector3(length, 1f, 5f), Wood).Solid();
        TownKit.Piece(bench, "back", new Vector3(0f, 8f, -2.4f), new Vector3(length, 3.5f, 0.8f), Wood.Shade(0.9f));
        for (int end = -1; end <= 1; end += 2)
        {
            // With length 18 the legs centre on x = -7.5 and 7.5, and reach from y = 0 to 7.
            TownKit.Piece(bench, end < 0 ? "legLeft" : "legRight", new Vector3(end * (length / 2f - 1.5f), 3.5f, -0.5f), new Vector3(1.2f, 7f, 5f), Iron);
        }
    }
}
