using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// The railing of a bridge along the object's x axis: a low concrete kerb, iron posts, a hand rail on top and a
/// thin wire mesh between, which the eye sees through. Nobody gets over it.
/// </summary>
public sealed class Railing : Behaviour
{
    private const float PostSpacing = 8f;
    private static readonly Color Iron = Color.FromBytes(70, 74, 86);

    private float length = 100f;
    private float height = 11f;
    private Color kerbColor = Color.FromBytes(120, 114, 126);

    protected override void OnStart()
    {
        SceneObject railing = Object;
        TownKit.Piece(railing, "kerb", new Vector3(0f, 1.5f, 0f), new Vector3(length, 3f, 2.4f), kerbColor);
        // The whole height blocks, though only the kerb is solid to the eye.
        TownKit.Piece(railing, "mesh", new Vector3(0f, height / 2f + 1.5f, 0f), new Vector3(length, height - 3f, 0.3f), new Color(0.55f, 0.58f, 0.66f, 0.28f)).Solid();
        TownKit.Piece(railing, "handRail", new Vector3(0f, height, 0f), new Vector3(length, 0.9f, 1.2f), Iron);
        int posts = (int)(length / PostSpacing);
        for (int i = 0; i <= posts; i++)
        {
            float x = -length / 2f + length * i / posts;
            TownKit.Piece(railing, $"post{i}", new Vector3(x, height / 2f, 0f), new Vector3(0.8f, height, 0.8f), Iron);
        }
    }
}
