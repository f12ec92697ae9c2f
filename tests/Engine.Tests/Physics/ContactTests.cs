/*
 * Exercises how the physics tells scene objects that they have met: one report to either side when
 * an overlap begins, and none again until they have parted. Most tests build a PhysicsScene, place
 * colliders in it by hand or by velocity, run a number of fixed steps and compare the lines their
 * ContactLog components wrote. Positions set between steps count only once the next step has run,
 * so a parting has to be stepped through before a second meeting can be seen. The expected
 * positions rest on a fixed step of a fiftieth of a second, in which a speed of 50 covers one
 * unit.
 */
using System.Numerics;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// Makes a new collider at each call, since a test gives one to every object it places. Two of
    /// these standing level overlap when their centres are less than 2 apart, the sum of the radii,
    /// and each reaches 2 above and below its centre.
    /// </summary>
    private static CapsuleCollider Capsule() => new() { Radius = 1f, Height = 4f };

    [Fact]
    public void A_collision_begins_once_per_overlap_on_both_sides_and_again_only_after_parting()
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Body("heroine", Capsule(), new Vector3(-5, 0, 0));
        SceneObject enemy = world.Body("enemy", Capsule(), new Vector3(5, 0, 0));
        enemy.Tag = "Enemy1";
        RigidBody body = heroine.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(50, 0, 0); // one unit per fixed step

        // The centres start 10 apart and the capsules touch at 2, so about 8 steps close the gap
        // and the other 12 are spent pressing. Those must add nothing to either log.
        world.Steps(20); // walks into the enemy and keeps pressing
        Assert.Equal(new[] { "hit enemy" }, PhysicsScene.Log(heroine));
        Assert.Equal(new[] { "hit heroine" }, PhysicsScene.Log(enemy));
        // Single fails on a second contact as well as on none, so it also guards the once-only
        // rule.
        Contact contact = heroine.GetComponent<ContactLog>()!.Contacts.Single();
        Assert.Equal("Enemy1", contact.Other.Tag);
        Assert.Same(heroine.GetComponent<Collider>(), contact.OwnCollider);

        // With her speed left on she would go on moving after being placed. The step at -20 is
        // what ends the contact: without it the physics would only see her still overlapping the
        // enemy, and no second hit would be reported.
        body.Velocity = Vector3.Zero;
        heroine.Transform.Position = new Vector3(-20, 0, 0);
        world.Steps(1);
        heroine.Transform.Position = enemy.Transform.Position;
        world.Steps(1);
        Assert.Equal(new[] { "hit enemy", "hit enemy" }, PhysicsScene.Log(heroine));
    }

    /// <summary>A trigger crossed, or a wall walked into, again and again: neither side's telling makes garbage.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Meeting_a_trigger_or_a_wall_again_and_again_makes_no_garbage(bool trigger)
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Scene.CreateObject("heroine");
        heroine.AddComponent(Capsule());
        // Being kinematic, she is not pushed out of the wall, so both cases run through the same
        // positions. The objects are put together without the Body and Static helpers because the
        // ContactLog those add builds a string for each event, which would count as garbage.
        heroine.AddComponent(new RigidBody { IsKinematic = true });
        MeetCount met = heroine.AddComponent<MeetCount>();
        SceneObject zone = world.Scene.CreateObject("zone");
        zone.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = trigger });
        MeetCount meeting = zone.AddComponent<MeetCount>();
        // One meeting and one parting. The zone reaches 2 from the origin and she reaches 1 from
        // her centre, so at x = 20 she is well clear.
        void Cross()
        {
            heroine.Transform.Position = Vector3.Zero;
            world.Steps(1);
            heroine.Transform.Position = new Vector3(20, 0, 0);
            world.Steps(1);
        }

        // Ten crossings go first so that whatever is allocated only once, such as buffers growing
        // to size, falls before the measurement.
        for (int i = 0; i < 10; i++)
        {
            Cross();
        }
        // This counter covers the current thread only and never goes down, so a collection in the
        // middle of the loop cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Cross();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 10 warming and 100 measured crossings give 110 on either side, which shows that the
        // quiet loop really did report each meeting.
        Assert.Equal((110, 110), (met.Count, meeting.Count));
    }

    /// <summary>Counts the triggers entered and the collisions begun, and makes nothing doing so.</summary>
    private sealed class MeetCount : Behaviour
    {
        public int Count { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Count++;

        protected override void OnCollisionBegin(Contact contact) => Count++;
    }

    /// <summary>
    /// Scenery that stood still for a while is placed as it stands now, whichever way it was brought onto a
    /// heroine standing still: its parent moved, turned or switched on, its size or offset changed, a new parent.
    /// </summary>
    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("parent switched on")]
    [InlineData("grown")]
    [InlineData("offset")]
    [InlineData("new parent")]
    public void Scenery_brought_onto_a_body_is_met_where_it_now_stands(string how)
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Body("heroine", Capsule(), Vector3.Zero);
        SceneObject street = world.Scene.CreateObject("street");
        var box = new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true };
        SceneObject zone = world.Static("zone", box, Vector3.Zero);
        zone.Transform.SetParent(street.Transform);
        // The zone now spans x from 28 to 32 while the street is at the origin, far from the
        // heroine, who reaches 1. Each case then has to make up those 30 units in its own way.
        zone.Transform.LocalPosition = new Vector3(30, 0, 0);
        if (how == "parent switched on")
        {
            street.Transform.Position = new Vector3(-30, 0, 0);
            street.SetActive(false);
        }
        else if (how == "parent turned")
        {
            street.Transform.Position = new Vector3(0, 0, 30); // a quarter turn swings the zone from +x round to -z
        }
        // Lets the zone stand unchanged for several steps before the change. The empty log proves
        // that it starts out of reach, or switched off, in every case.
        world.Steps(10);
        Assert.Empty(PhysicsScene.Log(heroine));

        switch (how)
        {
            case "parent moved": street.Transform.Position = new Vector3(-30, 0, 0); break;
            case "parent turned": street.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); break;
            case "parent switched on": street.SetActive(true); break;
            // Half of 62 is 31, so the box, still centred on x = 30, now starts at -1 and covers
            // her.
            case "grown": box.Size = new Vector3(62, 4, 4); break;
            case "offset": box.Center = new Vector3(-30, 0, 0); break;
            case "new parent":
                SceneObject cart = world.Scene.CreateObject("cart");
                cart.Transform.Position = new Vector3(-30, 0, 0);
                // The zone keeps its local position of 30 under the new parent, which at -30 puts
                // it on the origin. Were its world position kept instead, it would stay out of
                // reach and the case would fail.
                zone.Transform.SetParent(cart.Transform);
                break;
        }
        world.Steps(1);
        Assert.Equal(new[] { "enter zone" }, PhysicsScene.Log(heroine));
    }

    /// <summary>
    /// Follows her along x: she starts at -6, and 8 steps of one unit bring her to 2, which is
    /// inside, as the overlap lasts while her centre is within 3 of the origin. Ending at exactly 2
    /// shows that the trigger did not slow her.
    /// </summary>
    [Fact]
    public void A_body_entering_a_trigger_is_told_once_and_so_is_the_trigger()
    {
        using var world = new PhysicsScene();
        SceneObject zone = world.Static("zone", new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true }, Vector3.Zero);
        SceneObject heroine = world.Body("heroine", Capsule(), new Vector3(-6, 0, 0));
        heroine.GetComponent<RigidBody>()!.Velocity = new Vector3(50, 0, 0);

        world.Steps(8); // through the middle of the zone; triggers push nothing
        Assert.Equal(new[] { "enter zone" }, PhysicsScene.Log(heroine));
        Assert.Equal(new[] { "enter heroine" }, PhysicsScene.Log(zone));
        Assert.Equal(2f, heroine.Transform.Position.X, 3);

        // Ten steps take her from 2 to 12, clear of the zone, and ten more bring her back to 2, so
        // the second entry is a new overlap.
        world.Steps(10); // out the far side, then back in
        heroine.GetComponent<RigidBody>()!.Velocity = new Vector3(-50, 0, 0);
        world.Steps(10);
        Assert.Equal(new[] { "enter zone", "enter zone" }, PhysicsScene.Log(heroine));
    }

    /// <summary>
    /// The enemy is built by hand because its body and its collider must sit on different objects.
    /// Both of these carry a log, and both must hear of the one hit on the hitbox.
    /// </summary>
    [Fact]
    public void Reports_reach_the_collider_object_and_the_body_object_above_it()
    {
        using var world = new PhysicsScene();
        SceneObject enemy = world.Scene.CreateObject("enemy");
        enemy.AddComponent<RigidBody>();
        enemy.AddComponent<ContactLog>();
        enemy.Tag = "Enemy1";
        SceneObject hitbox = world.Scene.CreateObject("hitbox", enemy);
        hitbox.AddComponent(new SphereCollider { Radius = 1f });
        hitbox.AddComponent<ContactLog>();
        SceneObject heroine = world.Body("heroine", Capsule(), new Vector3(1, 0, 0));

        world.Steps(1);
        Assert.Equal(new[] { "hit heroine" }, PhysicsScene.Log(enemy));
        Assert.Equal(new[] { "hit heroine" }, PhysicsScene.Log(hitbox));
        Assert.Equal(new[] { "hit enemy" }, PhysicsScene.Log(heroine)); // the body's object, carrying its tag
    }

    [Fact]
    public void Colliders_of_one_body_and_pieces_of_scenery_never_pair()
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Body("heroine", Capsule(), Vector3.Zero);
        SceneObject bag = world.Scene.CreateObject("bag", heroine); // overlaps her, but neither wall nor zone
        // The bag spans y from 1 to 5 and her capsule ends at 2, so the two do overlap. Her log
        // would show it if colliders of one body could pair.
        bag.Transform.LocalPosition = new Vector3(0, 3, 0);
        bag.AddComponent(new SphereCollider { Radius = 2f, IsTrigger = true });
        SceneObject wall = world.Static("wall", new BoxCollider(), Vector3.Zero);
        world.Static("zone", new BoxCollider { IsTrigger = true }, Vector3.Zero);

        world.Steps(3);
        // Sorted, because the order of two reports within a step is not part of what is tested.
        // The wall's log below lacks the zone although both stand on the same spot.
        Assert.Equal(new[] { "enter zone", "hit wall" }, PhysicsScene.Log(heroine).Order());
        Assert.Equal(new[] { "hit heroine" }, PhysicsScene.Log(wall));
    }

    [Fact]
    public void Disabled_or_destroyed_colliders_end_their_contacts_silently_and_a_re_enabled_one_begins_again()
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Body("heroine", Capsule(), Vector3.Zero);
        SceneObject zone = world.Static("zone", new BoxCollider { IsTrigger = true }, Vector3.Zero);
        SceneObject other = world.Static("other", new BoxCollider { IsTrigger = true }, Vector3.Zero);
        world.Steps(1);
        Collider zoneCollider = zone.GetComponent<Collider>()!;
        zoneCollider.Enabled = false;
        other.Destroy();
        world.Steps(2);
        Assert.False(world.Host.Runtime.Physics.AreTouching(heroine.GetComponent<Collider>()!, zoneCollider));
        zoneCollider.Enabled = true;
        world.Steps(1);
        // The other trigger is listed once and the zone twice: once from the first step and once
        // after being enabled again.
        Assert.Equal(new[] { "enter other", "enter zone", "enter zone" }, PhysicsScene.Log(heroine).Order());
    }

    [Fact]
    public void An_inactive_object_takes_no_part_and_a_removed_body_turns_its_colliders_into_scenery()
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Body("heroine", Capsule(), Vector3.Zero);
        SceneObject ghost = world.Body("ghost", Capsule(), Vector3.Zero);
        ghost.SetActive(false);
        world.Steps(2);
        Assert.Empty(PhysicsScene.Log(heroine));

        // Both changes come before the next step, so the ghost is never stepped as an active body.
        // As one it would take half of the push and leave the origin.
        ghost.SetActive(true);
        ghost.RemoveComponent(ghost.GetComponent<RigidBody>()!);
        world.Steps(1);
        Assert.Equal(new[] { "hit ghost" }, PhysicsScene.Log(heroine));
        // The two centres coincide, so the test asks only that she moved, not in which direction.
        Assert.NotEqual(Vector3.Zero, heroine.Transform.Position); // pushed out of what is now a post
        Assert.Equal(Vector3.Zero, ghost.Transform.Position);
    }

    [Fact]
    public void Time_scale_zero_stops_bodies_and_reports()
    {
        using var world = new PhysicsScene();
        SceneObject heroine = world.Body("heroine", Capsule(), new Vector3(-3, 0, 0));
        world.Static("zone", new BoxCollider { IsTrigger = true }, Vector3.Zero);
        heroine.GetComponent<RigidBody>()!.Velocity = new Vector3(50, 0, 0);
        world.Host.Runtime.Time.Scale = 0f;
        // Runs frames rather than fixed steps, since the scale acts on the time a frame hands on.
        // Thirty frames are half a second, which at full scale would carry her 25 units and
        // through the zone.
        world.Host.Step(30);
        Assert.Equal(-3f, heroine.Transform.Position.X);
        Assert.Empty(PhysicsScene.Log(heroine));
        world.Host.Runtime.Time.Scale = 1f;
        // From -3 two steps bring her to -1. They overlap once her centre is within 1.5 of the
        // origin, so the entry comes with the second step.
        world.Steps(2);
        Assert.Equal(new[] { "enter zone" }, PhysicsScene.Log(heroine));
    }

    /// <summary>
    /// The two stand 50 apart so that they cannot push each other. The sleeper's velocity is given
    /// once, before it sleeps, and the 5 units covered in 5 steps after waking show that sleep kept
    /// it.
    /// </summary>
    [Fact]
    public void Sleeping_and_kinematic_bodies_ignore_their_velocity_until_woken()
    {
        using var world = new PhysicsScene();
        RigidBody sleeper = world.Body("sleeper", Capsule(), Vector3.Zero).GetComponent<RigidBody>()!;
        RigidBody kinematic = world.Body("kinematic", Capsule(), new Vector3(0, 0, 50), kinematic: true).GetComponent<RigidBody>()!;
        kinematic.Velocity = Vector3.UnitX;
        sleeper.Velocity = new Vector3(50, 0, 0);
        sleeper.Sleep();
        world.Steps(5);
        Assert.Equal(Vector3.Zero, sleeper.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 50), kinematic.Transform.Position);
        sleeper.WakeUp();
        world.Steps(5);
        Assert.Equal(5f, sleeper.Transform.Position.X, 3);
    }
}
