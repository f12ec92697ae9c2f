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
    /// The radius, in world units, of the round outline of a primitive placed by <paramref name="world"/>: half its
    /// longest axis among those it is round along (a sphere and a capsule along all three, their caps included; a
    /// cylinder and a cone only across). How far the corners fall short of the true outline grows with this, not
    /// with the shape's length: a long thin limb is as round as it is wide.
    /// </summary>
    public static float OutlineRadius(Primitive primitive, Matrix4x4 world)
    {
        float across = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        float along = primitive is Primitive.Sphere or Primitive.Capsule ? new Vector3(world.M21, world.M22, world.M23).Length() : 0f;
        return 0.5f * MathF.Max(across, along);
    }

    /// <summary>
    /// The coarsest level at which a round primitive whose outline has a radius of <paramref name="radiusPixels"/>
    /// on screen keeps it within half a pixel of a true circle (a polygon of n corners falls short by
    /// r·(1 − cos π/n)).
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

    /// <summary>
    /// A sphere of radius 0.5 whose two halves are pulled apart by <paramref name="stretch"/> (a capsule), built
    /// on an octahedron: each of its eight faces is cut into a grid of triangles pushed out onto the sphere. The
    /// corners sit about as far apart everywhere, where rings of latitude crowd them at the poles, so the same
    /// outline takes half the triangles; the equator is a ring of <paramref name="slices"/> corners where the halves
    /// part and a straight band joins them.
    /// </summary>
    private static void Round(MeshBuilder b, float stretch, int slices)
    {
        int n = slices / 4;
        foreach (float sx in new[] { 1f, -1f })
        {
            foreach (float sy in new[] { 1f, -1f })
            {
                foreach (float sz in new[] { 1f, -1f })
                {
                    var lift = new Vector3(0f, sy * stretch, 0f);
                    // Grid steps along x and z; the rest of the way, n − x − z, along y.
                    (Vector3 P, Vector3 N, Vector2 Uv) At(int x, int z) => OnSphere(x, n - x - z, z, n, new Vector3(sx, sy, sz), lift);
                    for (int x = 0; x < n; x++)
                    {
                        for (int z = 0; x + z < n; z++)
                        {
                            b.Triangle(At(x, z), At(x + 1, z), At(x, z + 1));
                            if (x + z + 2 <= n)
                            {
                                b.Triangle(At(x + 1, z), At(x + 1, z + 1), At(x, z + 1));
                            }
                        }
                    }
                    if (stretch > 0f && sy > 0f)
                    {
                        // The band between the two equators (no steps along y), on this octant's quarter of the way round.
                        for (int x = 0; x < n; x++)
                        {
                            var top = At(x, n - x);
                            var next = At(x + 1, n - x - 1);
                            b.Quad(top, next, (next.P - 2f * lift, next.N, next.Uv), (top.P - 2f * lift, top.N, top.Uv));
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// The corner <paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/> steps along the axes of one face
    /// of the octahedron (they add up to <paramref name="n"/>), on the sphere. Each count goes through a quarter
    /// sine before the point is pushed out, which spaces the corners evenly along the face's edges (the equator
    /// among them) and nearly so inside.
    /// </summary>
    private static (Vector3 P, Vector3 N, Vector2 Uv) OnSphere(int x, int y, int z, int n, Vector3 signs, Vector3 lift)
    {
        float Warp(int steps) => MathF.Sin(MathF.PI / 2f * steps / n);
        // Adding zero turns −0 into 0, so that a corner two faces share is one corner, not two.
        Vector3 normal = Vector3.Normalize(new Vector3(Warp(x), Warp(y), Warp(z)) * signs + Vector3.Zero);
        return (normal * 0.5f + lift, normal, Vector2.Zero);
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
