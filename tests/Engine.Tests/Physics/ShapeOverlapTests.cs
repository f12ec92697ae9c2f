/*
 * Checks the overlap test for pairs of spheres, boxes and upright capsules through the reports the
 * physics gives, not by calling the geometry directly. A table of named cases holds the shapes,
 * the scale and turn of the static one, the place of the other and whether they should meet. One
 * theory builds each case in a fresh world, runs a single step and reads both logs.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Tests.Physics;

/// <summary>Each shape pair, scaled and turned, meets exactly when it should: a static shape at the origin, a body beside it.</summary>
public sealed class ShapeOverlapTests
{
    /// <summary>
    /// The shapes are held as functions because the table is static: each run makes its own
    /// colliders.
    /// </summary>
    private sealed record Case(Func<Collider> Scenery, Vector3 Scale, Vector3 Euler, Func<Collider> Body, Vector3 At, bool Meets);

    /// <summary>
    /// These two must stay above the table. Static fields are initialised in the order they are
    /// written, so further down they would still be zero when the cases read them, and the scale
    /// would be nothing.
    /// </summary>
    private static readonly Vector3 Unit = Vector3.One;
    private static readonly Vector3 Upright = Vector3.Zero;

    private static Collider Sphere() => new SphereCollider { Radius = 0.5f };

    private static Collider Box() => new BoxCollider();

    private static Collider Capsule() => new CapsuleCollider { Radius = 0.5f, Height = 2f };

    /// <summary>
    /// Distances lie just either side of the limit. A box scaled to 4 reaches 2 and a sphere 0.5,
    /// so 2.4 meets and 2.6 does not. Past a box edge, 0.9 on both axes leaves 0.4 each way, about
    /// 0.57 in all and more than the radius, while 0.75 leaves about 0.35. A capsule lying down
    /// would reach the sphere at 1.4, so that case shows it stays upright.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["spheres overlapping"] = new(Sphere, Unit, Upright, Sphere, new(0.9f, 0, 0), true),
        ["spheres apart"] = new(Sphere, Unit, Upright, Sphere, new(1.1f, 0, 0), false),
        ["scaled sphere"] = new(Sphere, new(1, 3, 1), Upright, Sphere, new(0, 1.9f, 0), true),
        ["long box reaches"] = new(Box, new(4, 1, 1), Upright, Sphere, new(2.4f, 0, 0), true),
        ["long box ends"] = new(Box, new(4, 1, 1), Upright, Sphere, new(2.6f, 0, 0), false),
        ["turned long box along z"] = new(Box, new(4, 1, 1), new(0, 90, 0), Sphere, new(0, 0, 2.4f), true),
        ["turned long box is narrow along x"] = new(Box, new(4, 1, 1), new(0, 90, 0), Sphere, new(1.1f, 0, 0), false),
        ["box corner of a turned box"] = new(Box, Unit, new(0, 45, 0), Box, new(1.1f, 0, 0), true),
        ["unturned boxes apart"] = new(Box, Unit, Upright, Box, new(1.1f, 0, 0), false),
        ["sphere past a box edge"] = new(Box, Unit, Upright, Sphere, new(0.9f, 0.9f, 0), false),
        ["sphere on a box edge"] = new(Box, Unit, Upright, Sphere, new(0.75f, 0.75f, 0), true),
        ["capsule cap"] = new(Capsule, Unit, Upright, Sphere, new(0, 1.4f, 0), true),
        ["above the capsule"] = new(Capsule, Unit, Upright, Sphere, new(0, 2.1f, 0), false),
        ["tall capsule"] = new(Capsule, new(1, 2, 1), Upright, Sphere, new(0, 2.3f, 0), true),
        ["capsule stays upright when rolled"] = new(Capsule, Unit, new(0, 0, 90), Sphere, new(1.4f, 0, 0), false),
        ["capsules side by side"] = new(Capsule, Unit, Upright, Capsule, new(0.9f, 0.5f, 0), true),
        ["capsules stacked apart"] = new(Capsule, Unit, Upright, Capsule, new(0, 2.05f, 0), false),
        ["capsules stacked touching"] = new(Capsule, Unit, Upright, Capsule, new(0, 1.9f, 0), true),
        ["capsule beside a big box"] = new(Box, new(2, 2, 2), Upright, Capsule, new(1.4f, 0, 0), true),
        ["capsule clear of a big box"] = new(Box, new(2, 2, 2), Upright, Capsule, new(1.6f, 0, 0), false),
        ["capsule through a thin slab"] = new(Box, new(4, 0.2f, 4), Upright, Capsule, new(0.5f, 0, 0.5f), true),
        ["capsule under a tilted roof"] = new(Box, new(4, 0.2f, 4), new(30, 0, 0), Capsule, new(0, -3f, 0), false),
    };

    /// <summary>
    /// Only names are handed to the theory: Case is private and could not appear in the signature
    /// of a public method.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Shapes_meet_when_they_overlap(string name)
    {
        Case c = Cases[name];
        using var world = new PhysicsScene();
        SceneObject scenery = world.Static("scenery", c.Scenery(), Vector3.Zero);
        scenery.Transform.LocalScale = c.Scale;
        scenery.Transform.Rotation = Rotations.FromEulerDegrees(c.Euler);
        scenery.GetComponent<Collider>()!.IsTrigger = true; // reports without pushing, so positions stay as set
        SceneObject body = world.Body("body", c.Body(), c.At);
        world.Steps(1);
        // An apart case expects an empty log, so a false meeting fails as surely as a missed one.
        Assert.Equal(c.Meets ? new[] { "enter scenery" } : Array.Empty<string>(), PhysicsScene.Log(body));
        Assert.Equal(c.Meets ? new[] { "enter body" } : Array.Empty<string>(), PhysicsScene.Log(scenery));
    }
}
