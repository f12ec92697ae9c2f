using System.Numerics;
using Raylib_cs;
using EngineColor = Yume.Engine.Math.Color;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// Surfaces of one primitive drawn in one call: each placement (already in raylib's form) carries its colour in
/// the bottom row that a placement never uses. Reused from frame to frame without allocating.
/// </summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _instances = new Matrix4x4[64];
    private float[] _depths = new float[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a surface; <paramref name="depth"/> (distance along the view) matters only to <see cref="SortNearestFirst"/>.</summary>
    public void Add(Matrix4x4 placement, EngineColor color, float depth = 0f)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, Count * 2);
            Array.Resize(ref _depths, Count * 2);
        }
        _depths[Count] = depth;
        placement.M41 = System.Math.Clamp(color.R, 0f, 1f);
        placement.M42 = System.Math.Clamp(color.G, 0f, 1f);
        placement.M43 = System.Math.Clamp(color.B, 0f, 1f);
        placement.M44 = System.Math.Clamp(color.A, 0f, 1f);
        _instances[Count++] = placement;
    }

    /// <summary>
    /// Puts the nearest surfaces first: a software renderer then skips shading whatever they hide, which it
    /// finds by the depth test before it shades a pixel.
    /// </summary>
    public void SortNearestFirst() => Array.Sort(_depths, _instances, 0, Count);

    public void Draw(Mesh mesh, Material material)
    {
        if (Count > 0)
        {
            Rl.DrawMeshInstanced(mesh, material, _instances, Count);
        }
    }

    /// <summary>Without the instancing shader: one plain call per surface, in the colour <paramref name="shade"/> gives.</summary>
    public unsafe void DrawOneByOne(Mesh mesh, Material material, Func<EngineColor, EngineColor> shade)
    {
        for (int i = 0; i < Count; i++)
        {
            Matrix4x4 placement = _instances[i];
            var color = new EngineColor(placement.M41, placement.M42, placement.M43, placement.M44);
            placement.M41 = placement.M42 = placement.M43 = 0f;
            placement.M44 = 1f;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = shade(color).ToRaylib();
            Rl.DrawMesh(mesh, material, placement);
        }
    }
}
