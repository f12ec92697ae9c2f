using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Rendering;

/// <summary>
/// Decides, frame by frame, which shapes stand between the camera and the objects it keeps in sight
/// (<see cref="KeepInSight"/>) and fades them out gently while they do, back in when they no longer do.
/// A prop is faded whole (a house with its roof, windows and door), unless the one kept in sight stands inside
/// it (a room, a park): then only the pieces in the way fade. The renderer asks it per shape; it draws nothing.
/// </summary>
public sealed class OccluderFade
{
    /// <summary>How much of a shape in the way is still drawn: enough to see where it stands.</summary>
    public const float FadedAlpha = 0.2f;

    /// <summary>Change of opacity per drawn frame: a fade takes about a fifth of a second.</summary>
    private const float StepPerFrame = 0.07f;

    private static readonly float[] SightHeights = { 0.15f, 0.55f, 0.95f };

    private readonly List<Sight> _sights = new();
    private readonly HashSet<SceneObject> _keptRoots = new();
    private readonly Dictionary<SceneObject, (Vector3 Min, Vector3 Max)> _rootBounds = new();
    private readonly HashSet<SceneObject> _hitRoots = new();
    private readonly HashSet<Shape> _hitShapes = new();
    private readonly Dictionary<Shape, float> _alpha = new();
    private readonly List<Shape> _fading = new();
    private readonly HashSet<Shape> _inWay = new();

    /// <summary>Starts a frame seen from <paramref name="eye"/> looking along <paramref name="forward"/>.</summary>
    public void Begin(Scene scene, Vector3 eye, Vector3 forward, bool orthographic)
    {
        _sights.Clear();
        _keptRoots.Clear();
        _rootBounds.Clear();
        _hitRoots.Clear();
        _hitShapes.Clear();
        _inWay.Clear();
        foreach (KeepInSight kept in scene.ListOf<KeepInSight>())
        {
            if (!kept.IsLive)
            {
                continue;
            }
            _keptRoots.Add(RootOf(kept.Object));
            Vector3 foot = kept.Transform.Position;
            foreach (float share in SightHeights)
            {
                Vector3 point = foot + Vector3.UnitY * (kept.Height * share);
                float ahead = Vector3.Dot(point - eye, forward);
                if (ahead <= 0f)
                {
                    continue; // behind the camera: nothing can stand in front of it
                }
                Vector3 toward = orthographic ? point - forward * ahead : eye;
                _sights.Add(new Sight(point, toward, kept.Radius, foot));
            }
        }
    }

    /// <summary>Looks at one drawn shape with its world bounds.</summary>
    public void Consider(Shape shape, Vector3 min, Vector3 max)
    {
        if (_sights.Count == 0)
        {
            return;
        }
        SceneObject root = RootOf(shape.Object);
        if (_keptRoots.Contains(root))
        {
            return;
        }
        _rootBounds[root] = _rootBounds.TryGetValue(root, out var b) ? (Vector3.Min(b.Min, min), Vector3.Max(b.Max, max)) : (min, max);
        foreach (Sight sight in _sights)
        {
            // Widened across the ground only: the floor she stands on is never in the way.
            var widen = new Vector3(sight.Radius, 0f, sight.Radius);
            if (SegmentMeetsBox(sight.From, sight.To, min - widen, max + widen))
            {
                _hitShapes.Add(shape);
                _hitRoots.Add(root);
                return;
            }
        }
    }

    /// <summary>Ends the frame's looking: from now on <see cref="AlphaOf"/> answers for it.</summary>
    public void End(Scene scene)
    {
        if (_hitRoots.Count > 0)
        {
            foreach (Shape shape in scene.ListOf<Shape>())
            {
                SceneObject root = RootOf(shape.Object);
                if (_hitRoots.Contains(root) && (_hitShapes.Contains(shape) || !StandsInside(root)))
                {
                    _inWay.Add(shape);
                    _alpha.TryAdd(shape, 1f);
                }
            }
        }
        _fading.Clear();
        _fading.AddRange(_alpha.Keys);
        foreach (Shape shape in _fading)
        {
            float alpha = _alpha[shape];
            float next = _inWay.Contains(shape) ? MathF.Max(FadedAlpha, alpha - StepPerFrame) : alpha + StepPerFrame;
            if (next >= 1f || shape.IsRemoved)
            {
                _alpha.Remove(shape);
            }
            else
            {
                _alpha[shape] = next;
            }
        }
    }

    /// <summary>How much of the shape to draw this frame: 1 unless it is (or was just now) in the way.</summary>
    public float AlphaOf(Shape shape) => _alpha.TryGetValue(shape, out float alpha) ? alpha : 1f;

    private bool StandsInside(SceneObject root)
    {
        if (!_rootBounds.TryGetValue(root, out var bounds))
        {
            return false;
        }
        foreach (Sight sight in _sights)
        {
            Vector3 f = sight.Foot;
            if (f.X >= bounds.Min.X && f.X <= bounds.Max.X && f.Z >= bounds.Min.Z && f.Z <= bounds.Max.Z)
            {
                return true;
            }
        }
        return false;
    }

    private static SceneObject RootOf(SceneObject o)
    {
        Transform t = o.Transform;
        while (t.Parent is not null)
        {
            t = t.Parent;
        }
        return t.Object;
    }

    /// <summary>Whether the segment crosses the box (slab test).</summary>
    private static bool SegmentMeetsBox(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        Vector3 d = to - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], dir = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }
                continue;
            }
            float t1 = (lo - o) / dir, t2 = (hi - o) / dir;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
            {
                return false;
            }
        }
        return true;
    }

    private readonly record struct Sight(Vector3 From, Vector3 To, float Radius, Vector3 Foot);
}
