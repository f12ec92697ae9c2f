using System.Numerics;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Game.Tests.Support;

/// <summary>
/// The ground of a scene as a grid of cells a walker of the heroine's size may stand on: a cell is free when a
/// capsule a little wider than she is, standing there, meets no solid scenery (bodies that move, triggers and
/// anything wholly above her head or under her feet do not count). Paths are searched over it with A*, eight
/// ways from each cell; extra costs (near a pursuer) and walls that are not there (a trigger not to be crossed
/// yet) can be laid over it for one search.
/// </summary>
public sealed class WalkableGround
{
    public const float CellSize = 2f;

    private readonly bool[] _free;
    private readonly Vector2 _origin;

    public WalkableGround(Scene scene, float walkerRadius = 2.5f, float walkerHeight = 16f, float clearance = 1f)
    {
        List<Collider> solids = scene.FindComponents<Collider>()
            .Where(c => c.IsLive && !c.IsTrigger && c.AttachedBody is null)
            .ToList();
        var all = scene.FindComponents<Collider>().Where(c => c.IsLive).Select(ColliderProbe.Bounds).ToList();
        Vector3 min = all.Aggregate(new Vector3(float.MaxValue), (m, b) => Vector3.Min(m, b.Min)) - new Vector3(20f);
        Vector3 max = all.Aggregate(new Vector3(float.MinValue), (m, b) => Vector3.Max(m, b.Max)) + new Vector3(20f);
        _origin = new Vector2(min.X, min.Z);
        Width = (int)MathF.Ceiling((max.X - min.X) / CellSize);
        Depth = (int)MathF.Ceiling((max.Z - min.Z) / CellSize);
        _free = Enumerable.Repeat(true, Width * Depth).ToArray();
        float radius = walkerRadius + clearance;
        foreach (Collider solid in solids)
        {
            (Vector3 lo, Vector3 hi) = ColliderProbe.Bounds(solid);
            if (lo.Y > walkerHeight || hi.Y < 0.5f)
            {
                continue;
            }
            (int x0, int z0) = CellOf(new Vector3(lo.X - radius, 0f, lo.Z - radius));
            (int x1, int z1) = CellOf(new Vector3(hi.X + radius, 0f, hi.Z + radius));
            for (int z = System.Math.Max(z0, 0); z <= System.Math.Min(z1, Depth - 1); z++)
            {
                for (int x = System.Math.Max(x0, 0); x <= System.Math.Min(x1, Width - 1); x++)
                {
                    if (_free[z * Width + x] && ColliderProbe.Overlaps(solid, CentreOf(x, z), radius, walkerHeight))
                    {
                        _free[z * Width + x] = false;
                    }
                }
            }
        }
    }

    public int Width { get; }

    public int Depth { get; }

    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - _origin.X) / CellSize), (int)MathF.Floor((p.Z - _origin.Y) / CellSize));

    public Vector3 CentreOf(int x, int z) => new(_origin.X + (x + 0.5f) * CellSize, 0f, _origin.Y + (z + 0.5f) * CellSize);

    public bool IsFree(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _free[z * Width + x];

    /// <summary>The free cells where a walker stepping in would touch the trigger: its footprint, and a little round it.</summary>
    public HashSet<(int X, int Z)> CellsTouching(Collider trigger, float reach = 2f)
    {
        (Vector3 lo, Vector3 hi) = ColliderProbe.Bounds(trigger);
        lo -= new Vector3(reach, 0f, reach);
        hi += new Vector3(reach, 0f, reach);
        var cells = new HashSet<(int X, int Z)>();
        (int x0, int z0) = CellOf(lo);
        (int x1, int z1) = CellOf(hi);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                Vector3 c = CentreOf(x, z);
                if (c.X >= lo.X && c.X <= hi.X && c.Z >= lo.Z && c.Z <= hi.Z && IsFree(x, z))
                {
                    cells.Add((x, z));
                }
            }
        }
        return cells;
    }

    /// <summary>Every cell reachable on foot from <paramref name="from"/>, without stepping into a cell of <paramref name="walls"/>.</summary>
    public HashSet<(int X, int Z)> ReachableFrom(Vector3 from, IReadOnlySet<(int X, int Z)>? walls = null)
    {
        var seen = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Z)>();
        (int X, int Z) start = NearestFree(CellOf(from));
        seen.Add(start);
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            (int x, int z) = queue.Dequeue();
            foreach ((int nx, int nz, _) in Neighbours(x, z))
            {
                if (walls?.Contains((nx, nz)) != true && seen.Add((nx, nz)))
                {
                    queue.Enqueue((nx, nz));
                }
            }
        }
        return seen;
    }

    /// <summary>
    /// The cheapest path of cell centres from <paramref name="from"/> to any of <paramref name="goals"/>, or null when
    /// none can be reached; <paramref name="extraCost"/> adds to the cost of entering a cell.
    /// </summary>
    public List<Vector3>? Path(Vector3 from, IReadOnlySet<(int X, int Z)> goals, Func<Vector3, float>? extraCost = null)
    {
        if (goals.Count == 0)
        {
            return null;
        }
        (int X, int Z) start = NearestFree(CellOf(from));
        Vector3 goalCentre = goals.Aggregate(Vector3.Zero, (s, g) => s + CentreOf(g.X, g.Z)) / goals.Count;
        var cost = new Dictionary<(int, int), float> { [start] = 0f };
        var cameFrom = new Dictionary<(int, int), (int, int)>();
        var open = new PriorityQueue<(int X, int Z), float>();
        open.Enqueue(start, 0f);
        var closed = new HashSet<(int, int)>();
        while (open.TryDequeue(out (int X, int Z) cell, out _))
        {
            if (!closed.Add(cell))
            {
                continue;
            }
            if (goals.Contains(cell))
            {
                var path = new List<Vector3>();
                for ((int, int) c = cell; c != start; c = cameFrom[c])
                {
                    path.Add(CentreOf(c.Item1, c.Item2));
                }
                path.Reverse();
                return path;
            }
            foreach ((int nx, int nz, float step) in Neighbours(cell.X, cell.Z))
            {
                Vector3 centre = CentreOf(nx, nz);
                float next = cost[cell] + step + (extraCost?.Invoke(centre) ?? 0f);
                if (!cost.TryGetValue((nx, nz), out float known) || next < known)
                {
                    cost[(nx, nz)] = next;
                    cameFrom[(nx, nz)] = cell;
                    // The straight distance to the goals' middle never overestimates by more than the goal's size.
                    open.Enqueue((nx, nz), next + Vector3.Distance(centre, goalCentre) * 0.5f);
                }
            }
        }
        return null;
    }

    /// <summary>The free cell nearest to a cell (itself when free): someone pressed against a wall still stands somewhere.</summary>
    public (int X, int Z) NearestFree((int X, int Z) cell)
    {
        for (int ring = 0; ring < 8; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (IsFree(cell.X + dx, cell.Z + dz))
                    {
                        return (cell.X + dx, cell.Z + dz);
                    }
                }
            }
        }
        return cell;
    }

    private IEnumerable<(int X, int Z, float Step)> Neighbours(int x, int z)
    {
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx != 0 || dz != 0) && IsFree(x + dx, z + dz) && IsFree(x + dx, z) && IsFree(x, z + dz))
                {
                    yield return (x + dx, z + dz, dx != 0 && dz != 0 ? CellSize * 1.4142f : CellSize);
                }
            }
        }
    }
}
