using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A wall of ivy grown thick across a lane, along the object's x axis: a dark tangle of leaves heaped over an old
/// trellis, with trailing strands. Nobody gets through it while it stands.
/// </summary>
public sealed class Ivy : Behaviour
{
    private static readonly Color Leaf = Color.FromBytes(46, 78, 58);
    private static readonly Color Vine = Color.FromBytes(70, 56, 48);

    private float length = 30f;
    private float height = 22f;

    protected override void OnStart()
    {
        SceneObject ivy = Object;
        TownKit.Piece(ivy, "tangle", new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 5f), Leaf, shadow: true).Solid();
        int clumps = Math.Max(3, (int)(length / 6f));
        for (int i = 0; i < clumps; i++)
        {
            // A fixed scatter, so every wall of one length looks the same each time it is built.
            float t = (i + 0.5f) / clumps;
            float x = (t - 0.5f) * length;
            float wobble = MathF.Sin(i * 2.3f);
            float size = 7f + 2.5f * MathF.Abs(MathF.Cos(i * 1.7f));
            Color shade = Leaf.Shade(0.8f + 0.45f * MathF.Abs(wobble));
            TownKit.Piece(ivy, $"clump{i}", new Vector3(x, height * (0.35f + 0.5f * MathF.Abs(wobble)), 2.5f * wobble), new Vector3(size, size, size * 0.8f), shade, Primitive.Sphere);
            TownKit.Piece(ivy, $"crest{i}", new Vector3(x + 1.5f, height + 1f, -wobble), new Vector3(size * 0.8f, size * 0.6f, size * 0.7f), shade.Shade(1.12f), Primitive.Sphere);
            TownKit.Piece(ivy, $"strand{i}", new Vector3(x - 2f, height * 0.45f, 3.2f), new Vector3(0.5f, height * 0.8f, 0.5f), Vine, euler: new Vector3(0f, 0f, 8f * wobble));
        }
    }
}
