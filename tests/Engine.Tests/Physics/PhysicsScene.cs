/*
 * Gives the physics tests a small world to run in and a record of what its objects were told. A
 * test places objects through Body and Static, which fit each with a ContactLog, advances time
 * with Steps and reads the outcome with Log. Disposing the scene disposes the host that runs it.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;
using Yume.Testing;

namespace Yume.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, in order.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Events { get; } = new();

    public List<Contact> Contacts { get; } = new();

    protected override void OnCollisionBegin(Contact contact)
    {
        Contacts.Add(contact);
        // Names the object the contact gives, which is the body's object when the collider sits on
        // a child of it. The trigger line below names the collider's own object.
        Events.Add($"hit {contact.Other.Name}");
    }

    protected override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Object.Name}");
}

/// <summary>A headless host with an empty scene and helpers that place colliders in it.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host = new HeadlessHost(new MemoryContentSource());
        Scene = Host.EnterNewScene();
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public SceneObject Body(string name, Collider collider, Vector3 position, bool kinematic = false)
    {
        SceneObject obj = Static(name, collider, position);
        obj.AddComponent(new RigidBody { IsKinematic = kinematic });
        return obj;
    }

    public SceneObject Static(string name, Collider collider, Vector3 position)
    {
        SceneObject obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(collider);
        obj.AddComponent<ContactLog>();
        return obj;
    }

    /// <summary>
    /// Hands out the live list, so later steps go on adding to it. An object without a ContactLog
    /// makes this throw.
    /// </summary>
    public static List<string> Log(SceneObject obj) => obj.GetComponent<ContactLog>()!.Events;

    public PhysicsScene Steps(int fixedSteps)
    {
        Host.StepFixed(fixedSteps);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
