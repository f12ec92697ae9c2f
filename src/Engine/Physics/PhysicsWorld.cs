using System.Numerics;
using System.Runtime.InteropServices;
using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>
/// Runs after each fixed step: moves bodies by their velocities, pushes them out of solid scenery and of each
/// other, and reports each new overlap once when it begins. Only live colliders take part; one that is
/// destroyed or disabled ends its overlaps silently. A pair must come apart before it can begin again.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Pairs closer than this stay in contact: a body pushed out of a wall rests against it, and walking on
    /// into the wall must not begin a new collision at every step.
    /// </summary>
    public const float ContactSkin = 0.05f;

    /// <summary>Shapes that merely touch, to within rounding, begin a contact as overlapping ones do.</summary>
    private const float TouchSlop = 1e-4f;

    // Room for the contacts of a busy scene from the start: bookkeeping that grew on the first contacts of a game
    // would allocate in the frames in which they began.
    private const int ContactRoom = 64;

    private readonly List<Entry> _entries = new();
    private readonly List<int> _bodyEntries = new();
    private readonly List<Report> _reports = new(ContactRoom);
    private HashSet<long> _touching = new(ContactRoom);
    private HashSet<long> _stillTouching = new(ContactRoom);
    private int _nextId = 1;

    /// <summary>Whether the two colliders were in contact after the last fixed step.</summary>
    public bool AreTouching(Collider a, Collider b) =>
        a.PhysicsId != 0 && b.PhysicsId != 0 && _touching.Contains(PairKey(a.PhysicsId, b.PhysicsId));

    internal void Step(Scene scene, float deltaSeconds)
    {
        Integrate(scene, deltaSeconds);
        Gather(scene);
        FindContacts();
        (_touching, _stillTouching) = (_stillTouching, _touching);
        _stillTouching.Clear();
        foreach (Report report in _reports)
        {
            ContactReports.Deliver(report);
        }
        _reports.Clear();
    }

    private static void Integrate(Scene scene, float deltaSeconds)
    {
        List<RigidBody> bodies = scene.ListOf<RigidBody>();
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is { IsLive: true, IsKinematic: false, IsSleeping: false } body && body.Velocity != Vector3.Zero)
            {
                body.Transform.Position += body.Velocity * deltaSeconds;
            }
        }
    }

    private void Gather(Scene scene)
    {
        _entries.Clear();
        _bodyEntries.Clear();
        List<Collider> colliders = scene.ListOf<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            // Live as Component.IsLive says, the walk up the parents kept from step to step.
            Collider collider = colliders[i];
            if (!collider.Enabled || collider.IsRemoved || collider.Object.IsDestroyed || !collider.ActiveInWorld(out RigidBody? body))
            {
                continue;
            }
            if (collider.PhysicsId == 0)
            {
                collider.PhysicsId = _nextId++;
            }
            if (body is { Enabled: true })
            {
                _bodyEntries.Add(_entries.Count);
            }
            else
            {
                body = null;
            }
            // Written in place: a shape is a hundred bytes, and every live collider is gathered every step.
            int index = _entries.Count;
            CollectionsMarshal.SetCount(_entries, index + 1);
            ref Entry entry = ref CollectionsMarshal.AsSpan(_entries)[index];
            entry.Collider = collider;
            entry.Body = body;
            entry.Shape = collider.KeptShape;
        }
    }

    private void FindContacts()
    {
        // Only pairs with a body can meet, so each body is tried against everything else, once per pair.
        Span<Entry> entries = CollectionsMarshal.AsSpan(_entries);
        foreach (int i in _bodyEntries)
        {
            for (int j = 0; j < entries.Length; j++)
            {
                if (j == i || (entries[j].Body is not null && j < i))
                {
                    continue;
                }
                // Read through references: a push may have moved either side since the last pair.
                ref Entry a = ref entries[i];
                ref Entry b = ref entries[j];
                if (a.Body == b.Body || !a.Shape.BoundsMeet(b.Shape, ContactSkin))
                {
                    continue;
                }
                long key = PairKey(a.Collider.PhysicsId, b.Collider.PhysicsId);
                bool wasTouching = _touching.Contains(key);
                float distance = Separation.Measure(a.Shape, b.Shape, out Vector3 normal);
                if (distance >= TouchSlop && !(wasTouching && distance < ContactSkin))
                {
                    continue;
                }
                _stillTouching.Add(key);
                bool trigger = a.Collider.IsTrigger || b.Collider.IsTrigger;
                if (!wasTouching)
                {
                    _reports.Add(new Report(a.Collider, a.Body, b.Collider, b.Body, trigger));
                }
                if (!trigger && distance < 0f)
                {
                    PushApart(a.Body, b.Body, HorizontalFirst(normal, -distance));
                }
            }
        }
    }

    /// <summary>
    /// The way out along <paramref name="normal"/>, turned flat where the contact is more side-on than
    /// top-on, so that a body pressing against a wall slides along it instead of climbing it.
    /// </summary>
    private static Vector3 HorizontalFirst(Vector3 normal, float depth)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        float flatLength = flat.Length();
        return flatLength * flatLength >= 0.5f ? flat / flatLength * (depth / flatLength) : normal * depth;
    }

    /// <summary>Moves <paramref name="b"/> by <paramref name="push"/> away from <paramref name="a"/>, shared when both can move.</summary>
    private void PushApart(RigidBody? a, RigidBody? b, Vector3 push)
    {
        bool aMoves = a is { IsKinematic: false };
        bool bMoves = b is { IsKinematic: false };
        if (aMoves && bMoves)
        {
            Move(a!, -push / 2f);
            Move(b!, push / 2f);
        }
        else if (aMoves)
        {
            Move(a!, -push);
        }
        else if (bMoves)
        {
            Move(b!, push);
        }
    }

    private void Move(RigidBody body, Vector3 delta)
    {
        body.Transform.Position += delta;
        Span<Entry> entries = CollectionsMarshal.AsSpan(_entries);
        foreach (int k in _bodyEntries)
        {
            if (entries[k].Body == body)
            {
                entries[k].Shape = entries[k].Collider.Place();
            }
        }
    }

    private static long PairKey(int first, int second) =>
        first < second ? ((long)first << 32) | (uint)second : ((long)second << 32) | (uint)first;

    /// <summary>A live collider in this step; fields rather than properties, so that pairs read shapes in place.</summary>
    private struct Entry
    {
        public Collider Collider;
        public RigidBody? Body;
        public WorldShape Shape;
    }
}

/// <summary>A contact that began in this step, delivered after every pair has been looked at.</summary>
internal readonly record struct Report(Collider A, RigidBody? BodyA, Collider B, RigidBody? BodyB, bool Trigger);
