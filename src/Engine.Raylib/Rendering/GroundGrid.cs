using System.Numerics;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// The flat tops that soft shadows and pools of light fall on, sorted into columns of a grid over the ground,
/// so that finding what lies under a point looks at the few tops around it and not at every shape in the scene.
/// The grid wraps around (a top far away may share a column), which only costs a comparison. Reused from frame
/// to frame without allocating.
/// </summary>
internal sealed class GroundGrid
{
    private const float CellSize = 16f;
    private const int Cells = 64;

    private readonly List<int>[] _columns = Enumerable.Range(0, Cells * Cells).Select(_ => new List<int>()).ToArray();
    private readonly List<(Vector3 Min, Vector3 Max)> _tops = new();

    public void Clear()
    {
        foreach (List<int> column in _columns)
        {
            column.Clear();
        }
        _tops.Clear();
    }

    /// <summary>Adds a flat top covering the box from <paramref name="min"/> to <paramref name="max"/>, its height max.Y.</summary>
    public void Add(Vector3 min, Vector3 max)
    {
        int index = _tops.Count;
        _tops.Add((min, max));
        int x0 = Cell(min.X), x1 = System.Math.Min(Cell(max.X), x0 + Cells - 1);
        int z0 = Cell(min.Z), z1 = System.Math.Min(Cell(max.Z), z0 + Cells - 1);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                _columns[Column(x, z)].Add(index);
            }
        }
    }

    /// <summary>The highest top over (x, z) not above <paramref name="below"/>.</summary>
    public float? Below(float x, float z, float below)
    {
        float? best = null;
        foreach (int index in _columns[Column(Cell(x), Cell(z))])
        {
            var (min, max) = _tops[index];
            if (x >= min.X && x <= max.X && z >= min.Z && z <= max.Z && max.Y <= below && (best is null || max.Y > best))
            {
                best = max.Y;
            }
        }
        return best;
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(System.Math.Clamp(coordinate, -1e6f, 1e6f) / CellSize);

    private static int Column(int x, int z) => ((x % Cells + Cells) % Cells) * Cells + (z % Cells + Cells) % Cells;
}
