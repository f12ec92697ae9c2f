using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>
/// Tells both sides of a new contact: the behaviours on each collider's object, and on its body's object
/// where that is another one. A side switched off or destroyed by an earlier callback hears nothing more.
/// </summary>
internal static class ContactReports
{
    public static void Deliver(Report report)
    {
        if (!report.A.IsLive || !report.B.IsLive)
        {
            return;
        }
        if (report.Trigger)
        {
            Tell(report.A, report.BodyA, b => b.OnTriggerEnter(report.B));
            Tell(report.B, report.BodyB, b => b.OnTriggerEnter(report.A));
        }
        else
        {
            var toA = new Contact(report.BodyB?.Object ?? report.B.Object, report.B, report.A);
            var toB = new Contact(report.BodyA?.Object ?? report.A.Object, report.A, report.B);
            Tell(report.A, report.BodyA, b => b.OnCollisionBegin(toA));
            Tell(report.B, report.BodyB, b => b.OnCollisionBegin(toB));
        }
    }

    private static void Tell(Collider collider, RigidBody? body, Action<Behaviour> callback)
    {
        TellObject(collider.Object, callback);
        if (body is not null && body.Object != collider.Object)
        {
            TellObject(body.Object, callback);
        }
    }

    private static void TellObject(SceneObject obj, Action<Behaviour> callback)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true, Started: true } behaviour)
            {
                try
                {
                    callback(behaviour);
                }
                catch (Exception e) when (behaviour.Runtime.Survive(behaviour, "a contact callback", e))
                {
                }
            }
        }
    }
}
