using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A wall of ivy grown thick across a lane, along the object's x axis: a dark tangle of leaves heaped higher than
/// the garden walls, bulging out on both faces and over the top, with trailing strands and a few pale flowers.
/// Nobody gets through it while it stands.
/// </summary>
public sealed class Ivy : Behaviour
{
    private static readonly Color Leaf = Color.FromBytes(46, 82, 58);
    private static readonly Color Vine = Color.FromBytes(76, 60, 50);
    private static readonly Color Flower = Color.FromBytes(226, 222, 238);

    private float length = 30f;
    private float height = 22f;
    private float thickness = 8f;

    protected override void OnStart()
    {
        SceneObject ivy = Object;
        TownKit.Piece(ivy, "tangle", new Vector3(0f, height / 2f, 0f), new Vector3(length, height, thickness), Leaf.Shade(0.85f), shadow: true).Solid();
        int clumps = Math.Max(3, (int)(length / 4.5f));
        for (int i = 0; i < clumps; i++)
        {
            // A fixed scatter, so every wall of one length looks the same each time it is built.
            float t = (i + 0.5f) / clumps;
            float x = (t - 0.5f) * length;
            float wobble = MathF.Sin(i * 2.3f);
            float size = 7f + 3f * MathF.Abs(MathF.Cos(i * 1.7f));
            Color shade = Leaf.Shade(0.8f + 0.5f * MathF.Abs(wobble));
            float side = i % 2 == 0 ? 1f : -1f;
            TownKit.Piece(ivy, $"clump{i}", new Vector3(x, height * (0.3f + 0.5f * MathF.Abs(wobble)), side * thickness * 0.45f), new Vector3(size, size, size * 0.8f), shade, Primitive.Sphere);
            TownKit.Piece(ivy, $"crest{i}", new Vector3(x + 1.5f, height + 1.5f, -wobble * thickness * 0.3f), new Vector3(size * 0.9f, size * 0.7f, thickness * 1.1f), shade.Shade(1.15f), Primitive.Sphere, shadow: true);
            TownKit.Piece(ivy, $"strand{i}", new Vector3(x - 2f, height * 0.45f, side * (thickness / 2f + 0.6f)), new Vector3(0.5f, height * 0.85f, 0.5f), Vine, euler: new Vector3(0f, 0f, 8f * wobble));
            if (i % 3 == 1)
            {
                TownKit.Piece(ivy, $"flower{i}", new Vector3(x + 1f, height * 0.7f, side * (thickness / 2f + 1.2f)), new Vector3(1.4f, 1.4f, 1.4f), Flower, Primitive.Sphere, emissive: true);
            }
        }
    }
}
