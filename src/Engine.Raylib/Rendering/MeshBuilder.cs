using System.Numerics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// Collects triangles with normals and texture coordinates and uploads them as one indexed raylib mesh: a corner
/// that several triangles share is stored, and shaded, once.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();
    private readonly Dictionary<(Vector3, Vector3, Vector2), ushort> _corners = new();

    /// <summary>Adds a triangle, turning it so that it faces along its normals (front faces are counter-clockwise).</summary>
    public void Triangle((Vector3 P, Vector3 N, Vector2 Uv) a, (Vector3 P, Vector3 N, Vector2 Uv) b, (Vector3 P, Vector3 N, Vector2 Uv) c)
    {
        Vector3 face = Vector3.Cross(b.P - a.P, c.P - a.P);
        if (Vector3.Dot(face, a.N + b.N + c.N) < 0f)
        {
            (b, c) = (c, b);
        }
        _indices.Add(Corner(a));
        _indices.Add(Corner(b));
        _indices.Add(Corner(c));
    }

    public void Quad((Vector3 P, Vector3 N, Vector2 Uv) a, (Vector3 P, Vector3 N, Vector2 Uv) b, (Vector3 P, Vector3 N, Vector2 Uv) c, (Vector3 P, Vector3 N, Vector2 Uv) d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private ushort Corner((Vector3 P, Vector3 N, Vector2 Uv) v)
    {
        if (!_corners.TryGetValue(v, out ushort index))
        {
            index = checked((ushort)_positions.Count);
            _corners.Add(v, index);
            _positions.Add(v.P);
            _normals.Add(v.N);
            _uvs.Add(v.Uv);
        }
        return index;
    }

    public Mesh Upload()
    {
        var mesh = new Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        _positions.ToArray().CopyTo(mesh.VerticesAs<Vector3>());
        _normals.ToArray().CopyTo(mesh.NormalsAs<Vector3>());
        _uvs.ToArray().CopyTo(mesh.TexCoordsAs<Vector2>());
        _indices.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }
}
