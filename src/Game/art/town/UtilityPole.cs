/*
 * Builds a pole on start from primitive pieces in its own space, then hangs two wires if a next
 * pole is set. The cross-arm, transformer and wire ends are measured down from one height, so they
 * move with it.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A concrete utility pole with a cross-arm and a transformer; given the next pole in <see cref="wireTo"/>, it
/// strings two sagging wires to it.
/// </summary>
public sealed class UtilityPole : Behaviour
{
    private const float Sag = 5f;
    private static readonly Color Wire = Color.FromBytes(30, 27, 38);

    private float height = 85f;
    private Color color = Color.FromBytes(122, 117, 128);
    private Transform? wireTo;

    protected override void OnStart()
    {
        SceneObject pole = Object;
        TownKit.Piece(pole, "pole", new Vector3(0f, height / 2f, 0f), new Vector3(3f, height / 2f, 3f), color, Primitive.Cylinder, shadow: true).Solid();
        TownKit.Piece(pole, "arm", new Vector3(0f, height - 6f, 0f), new Vector3(22f, 1.4f, 1.4f), color.Shade(0.7f));
        TownKit.Piece(pole, "transformer", new Vector3(0f, height - 20f, 2.6f), new Vector3(4f, 4f, 4f), color.Shade(0.85f), Primitive.Cylinder);
        TownKit.Piece(pole, "plate", new Vector3(0f, 22f, 1.6f), new Vector3(2.4f, 8f, 0.3f), Color.FromBytes(224, 214, 170));
        if (wireTo is not null)
        {
            StringWires(pole, wireTo);
        }
    }

    private void StringWires(SceneObject pole, Transform next)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The ends lie on the arm: 10 is inside its half-length of 11, and 79.5 is close to
            // its centre at 79. Both poles use this offset, so the next needs an equal height.
            Vector3 offset = new(side * 10f, height - 5.5f, 0f);
            Vector3 from = pole.Transform.TransformPoint(offset);
            Vector3 to = next.TransformPoint(offset);
            // Two straight bars meet at this lowered midpoint, so the dip is 5 whatever the span.
            Vector3 middle = (from + to) / 2f - new Vector3(0f, Sag, 0f);
            string name = side < 0 ? "wireLeft" : "wireRight";
            TownKit.Bar(pole, name + "A", from, middle, 0.35f, Wire);
            TownKit.Bar(pole, name + "B", middle, to, 0.35f, Wire);
        }
    }
}
