using System.Numerics;
using Raylib_cs;
using Yume.Engine.Rendering;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// The unit primitives, built once: a 1×1×1 box, a sphere of diameter 1, a capsule and a cylinder 1 wide and
/// 2 tall, a cone 1 wide and 1 tall, and a 1×1 plane facing up; all centred on the origin. Round ones come in a
/// few levels of detail, so that a small one on screen is not drawn with more corners than it has pixels.
/// </summary>
internal sealed class PrimitiveMeshes
{
    /// <summary>Corners around a round primitive at each level of detail, finest first.</summary>
    private static readonly int[] SlicesByDetail = { 24, 16, 12, 8 };

    private readonly Mesh?[,] _meshes = new Mesh?[(int)Primitive.Plane + 1, SlicesByDetail.Length];

    public static int Details => SlicesByDetail.Length;

    public Mesh this[Primitive primitive, int detail]
    {
        get
        {
            if (_meshes[(int)primitive, detail] is not { } mesh)
            {
                mesh = Build(primitive, SlicesByDetail[detail]).Upload();
                _meshes[(int)primitive, detail] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>
    /// The coarsest level at which a round primitive <paramref name="radiusPixels"/> across on screen keeps its
    /// outline within half a pixel of a true circle (a polygon of n corners falls short by r·(1 − cos π/n)).
    /// </summary>
    public static int DetailFor(Primitive primitive, float radiusPixels)
    {
        if (primitive is Primitive.Box or Primitive.Plane)
        {
            return 0;
        }
        for (int detail = SlicesByDetail.Length - 1; detail > 0; detail--)
        {
            if (radiusPixels * (1f - MathF.Cos(MathF.PI / SlicesByDetail[detail])) <= 0.5f)
            {
                return detail;
            }
        }
        return 0;
    }

    /// <summary>The local height range of a primitive, for finding what stands on what.</summary>
    public static (float Bottom, float Top) HeightRange(Primitive primitive) => primitive switch
    {
        Primitive.Capsule or Primitive.Cylinder => (-1f, 1f),
        Primitive.Plane => (0f, 0f),
        _ => (-0.5f, 0.5f),
    };

    private static MeshBuilder Build(Primitive primitive, int slices)
    {
        var b = new MeshBuilder();
        switch (primitive)
        {
            case Primitive.Box: Box(b); break;
            case Primitive.Sphere: Round(b, 0f, slices); break;
            case Primitive.Capsule: Round(b, 0.5f, slices); break;
            case Primitive.Cylinder: Lathe(b, 0.5f, 0.5f, 1f, slices); break;
            case Primitive.Cone: Lathe(b, 0.5f, 0f, 0.5f, slices); break;
            default: Plane(b); break;
        }
        return b;
    }

    private static void Box(MeshBuilder b)
    {
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (Vector3 n in axes)
        {
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            b.Quad(
                (c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0)),
                (c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0)),
                (c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1)),
                (c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1)));
        }
    }

    private static void Plane(MeshBuilder b) => b.Quad(
        (new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(0, 0)),
        (new Vector3(0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(1, 0)),
        (new Vector3(0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(1, 1)),
        (new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(0, 1)));

    /// <summary>A sphere of radius 0.5 whose two halves are pulled apart by <paramref name="stretch"/> (a capsule).</summary>
    private static void Round(MeshBuilder b, float stretch, int slices)
    {
        int rings = slices / 2;
        (Vector3 P, Vector3 N, Vector2 Uv) At(int ring, int slice)
        {
            // Each hemisphere gets its own ring at the equator, so the stretched middle is a straight band.
            int half = rings / 2;
            bool upper = ring <= half;
            float phi = MathF.PI * (upper ? ring : ring - 1) / rings;
            float theta = MathF.Tau * slice / slices;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            Vector3 p = n * 0.5f + new Vector3(0, upper ? stretch : -stretch, 0);
            return (p, n, new Vector2((float)slice / slices, (float)ring / (rings + 1)));
        }
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int slice = 0; slice < slices; slice++)
            {
                var a = At(ring, slice);
                var c = At(ring + 1, slice + 1);
                // The poles are single points: skip the triangles that would have no area there.
                if (ring != rings)
                {
                    b.Triangle(a, At(ring + 1, slice), c);
                }
                if (ring != 0)
                {
                    b.Triangle(a, c, At(ring, slice + 1));
                }
            }
        }
    }

    /// <summary>A closed solid of revolution from radius <paramref name="bottom"/> at −h to <paramref name="top"/> at +h.</summary>
    private static void Lathe(MeshBuilder b, float bottom, float top, float h, int slices)
    {
        float slope = (bottom - top) / (2f * h);
        for (int slice = 0; slice < slices; slice++)
        {
            float t0 = MathF.Tau * slice / slices;
            float t1 = MathF.Tau * (slice + 1) / slices;
            var d0 = new Vector3(MathF.Cos(t0), 0, MathF.Sin(t0));
            var d1 = new Vector3(MathF.Cos(t1), 0, MathF.Sin(t1));
            Vector3 n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            Vector3 n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            Vector3 lowY = new(0, -h, 0), highY = new(0, h, 0);
            float u0 = (float)slice / slices, u1 = (float)(slice + 1) / slices;
            if (top > 0f)
            {
                b.Quad((lowY + d0 * bottom, n0, new Vector2(u0, 0)), (lowY + d1 * bottom, n1, new Vector2(u1, 0)),
                       (highY + d1 * top, n1, new Vector2(u1, 1)), (highY + d0 * top, n0, new Vector2(u0, 1)));
                b.Triangle((highY, Vector3.UnitY, new Vector2(0.5f, 0.5f)), (highY + d0 * top, Vector3.UnitY, Vector2.Zero), (highY + d1 * top, Vector3.UnitY, Vector2.One));
            }
            else
            {
                Vector3 apexNormal = Vector3.Normalize((n0 + n1) * 0.5f);
                b.Triangle((lowY + d0 * bottom, n0, new Vector2(u0, 0)), (lowY + d1 * bottom, n1, new Vector2(u1, 0)), (highY, apexNormal, new Vector2(u0, 1)));
            }
            b.Triangle((lowY, -Vector3.UnitY, new Vector2(0.5f, 0.5f)), (lowY + d0 * bottom, -Vector3.UnitY, Vector2.Zero), (lowY + d1 * bottom, -Vector3.UnitY, Vector2.One));
        }
    }
}
