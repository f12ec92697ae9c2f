using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Tests.Physics;

public sealed class PushOutTests
{
    private static CapsuleCollider Capsule() => new() { Radius = 1f, Height = 16f };

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void Nobody_walks_through_a_wall_and_pressing_on_slides_along_it(float wallYaw)
    {
        using var world = new PhysicsScene();
        // A wall 2 thick and 40 long, standing across the heroine's way along its own x axis.
        SceneObject wall = world.Static("wall", new BoxCollider(), Vector3.Zero);
        wall.Transform.LocalScale = new Vector3(2, 30, 40);
        wall.Transform.Rotation = Rotations.FromYawDegrees(wallYaw);
        Vector3 across = wall.Transform.Right;
        Vector3 along = wall.Transform.Forward;
        SceneObject heroine = world.Body("heroine", Capsule(), -across * 6f);
        RigidBody body = heroine.GetComponent<RigidBody>()!;

        // Place her by hand each step, as the game's walking does, pressing diagonally into the wall.
        for (int i = 0; i < 40; i++)
        {
            heroine.Transform.Position += (across + along * 0.5f) * 0.8f;
            world.Steps(1);
            float side = Vector3.Dot(heroine.Transform.Position, across);
            Assert.True(side <= -2f + 1e-3f, $"step {i}: she is {side} across the wall");
        }
        Assert.Equal(new[] { "hit wall" }, PhysicsScene.Log(heroine));
        Assert.InRange(Vector3.Dot(heroine.Transform.Position, along), 15f, 17f); // she slid along it
        Assert.Equal(0f, heroine.Transform.Position.Y, 3); // and was never lifted over it
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(3f, 0.4f, true)]   // a pole, met a little off its middle: she goes round it
    [InlineData(3.5f, -0.6f, true)] // a gate post, met from the other side
    [InlineData(30f, 0.4f, false)] // a wall, met the same way: she stands against it
    public void Walking_straight_into_a_post_goes_round_it_but_a_wall_stops_her(float width, float offMiddle, bool passes)
    {
        using var world = new PhysicsScene();
        SceneObject post = world.Static("post", new BoxCollider(), new Vector3(0, 15, 0));
        post.Transform.LocalScale = new Vector3(width, 30, width);
        SceneObject heroine = world.Body("heroine", Capsule(), new Vector3(offMiddle, 0, -10));
        for (int i = 0; i < 60; i++)
        {
            heroine.Transform.Position += new Vector3(0, 0, 0.5f);
            world.Steps(1);
        }
        Assert.Equal(passes, heroine.Transform.Position.Z > 10f);
        Assert.True(MathF.Abs(heroine.Transform.Position.X) < 6f, "she keeps to her way");
    }

    [Fact]
    public void Bodies_push_each_other_apart_half_each_and_a_kinematic_one_stands_firm()
    {
        using var world = new PhysicsScene();
        SceneObject left = world.Body("left", new SphereCollider { Radius = 1f }, new Vector3(-0.5f, 0, 0));
        SceneObject right = world.Body("right", new SphereCollider { Radius = 1f }, new Vector3(0.5f, 0, 0));
        world.Steps(1);
        Assert.Equal(-1f, left.Transform.Position.X, 3);
        Assert.Equal(1f, right.Transform.Position.X, 3);

        SceneObject post = world.Body("post", new SphereCollider { Radius = 1f }, new Vector3(10, 0, 0), kinematic: true);
        SceneObject runner = world.Body("runner", new SphereCollider { Radius = 1f }, new Vector3(11, 0, 0));
        world.Steps(1);
        Assert.Equal(10f, post.Transform.Position.X, 3);
        Assert.Equal(12f, runner.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_sunk_into_the_floor_comes_up_rather_than_sideways()
    {
        using var world = new PhysicsScene();
        SceneObject floor = world.Static("floor", new BoxCollider(), new Vector3(0, -1, 0));
        floor.Transform.LocalScale = new Vector3(200, 2, 200);
        SceneObject heroine = world.Body("heroine", Capsule(), new Vector3(3, 7.5f, 4)); // feet half a unit deep
        world.Steps(1);
        Assert.Equal(new Vector3(3, 8, 4), heroine.Transform.Position);
    }
}
