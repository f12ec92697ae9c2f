/*
 * Lays the road once, in OnStart, as thin boxes stacked by height: asphalt first, paint just above
 * it, then kerbs and pavements standing higher at the sides. Everything is measured outward from
 * the asphalt's edge, so changing the width moves both sides along.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A residential road along the object's z axis: asphalt with a dashed centre line, kerbs and a pavement on
/// each side. Flat, so nothing on it is solid.
/// </summary>
public sealed class Street : Behaviour
{
    private static readonly Color Asphalt = Color.FromBytes(44, 41, 55);
    private static readonly Color Paint = Color.FromBytes(185, 179, 166);

    private float length = 400f;
    private float width = 60f;
    private float pavement = 10f;
    private Color pavementColor = Color.FromBytes(93, 88, 102);

    protected override void OnStart()
    {
        SceneObject street = Object;
        TownKit.Piece(street, "asphalt", new Vector3(0f, 0.2f, 0f), new Vector3(width, 0.4f, length), Asphalt);
        // Dashes are 12 long with gaps of 20. Stopping 6 short of the end, half a dash, keeps the
        // last one on the road: at length 400 they run from -190 to 162.
        for (float z = -length / 2f + 10f; z < length / 2f - 6f; z += 32f)
        {
            TownKit.Piece(street, $"dash{(int)z}", new Vector3(0f, 0.45f, z), new Vector3(0.9f, 0.1f, 12f), Paint);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = side * (width / 2f);
            string name = side < 0 ? "Left" : "Right";
            // Multiplying by side mirrors each offset: the line lies inside the edge, the kerb and
            // pavement outside it.
            TownKit.Piece(street, "line" + name, new Vector3(edge - side * 2f, 0.45f, 0f), new Vector3(0.7f, 0.1f, length), Paint.Shade(0.85f));
            TownKit.Piece(street, "kerb" + name, new Vector3(edge + side * 0.6f, 0.9f, 0f), new Vector3(1.2f, 1.8f, length), pavementColor.Shade(1.25f));
            TownKit.Piece(street, "pavement" + name, new Vector3(edge + side * (1.2f + pavement / 2f), 0.8f, 0f), new Vector3(pavement, 1.6f, length), pavementColor);
        }
    }
}
