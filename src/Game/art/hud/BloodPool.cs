using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Hud;

/// <summary>
/// The look of the pool of blood: overlapping flat discs of one dark red, which read as an irregular puddle from
/// the cameras above. They lie in the pool's own x–y plane, about one unit across at scale 1.
/// </summary>
public static class BloodPool
{
    private static readonly Color Blood = Color.FromBytes(92, 6, 12);

    // (x, y, diameter) of each disc: one body, lobes around it and a few drops that ran further.
    private static readonly (float X, float Y, float D)[] Discs =
    {
        (0f, 0f, 0.8f),
        (0.3f, 0.2f, 0.45f),
        (-0.28f, 0.18f, 0.36f),
        (-0.2f, -0.3f, 0.42f),
        (0.25f, -0.26f, 0.3f),
        (0.46f, -0.04f, 0.2f),
        (-0.47f, -0.06f, 0.16f),
        (0.58f, 0.36f, 0.09f),
        (-0.5f, -0.42f, 0.07f),
    };

    /// <summary>Gives <paramref name="pool"/> its discs, unless the scene has given it a look of its own.</summary>
    public static void Build(SceneObject pool)
    {
        if (pool.GetComponentInChildren<Shape>() is not null)
        {
            return;
        }
        for (int i = 0; i < Discs.Length; i++)
        {
            (float x, float y, float d) = Discs[i];
            SceneObject disc = pool.Scene.CreateObject($"{pool.Name}_pool{i}", pool);
            disc.Transform.LocalPosition = new Vector3(x, y, 0f);
            // A cylinder stands along its y axis; turned onto the pool's z axis it is flattened with the pool.
            disc.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(90f, 0f, 0f));
            disc.Transform.LocalScale = new Vector3(d, 0.02f, d);
            Shape shape = disc.AddComponent<Shape>();
            shape.Primitive = Primitive.Cylinder;
            shape.Color = Blood;
        }
    }
}
