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
            Tell(report.A, report.BodyA, new Message(report.B, null));
            Tell(report.B, report.BodyB, new Message(report.A, null));
        }
        else
        {
            Tell(report.A, report.BodyA, new Message(report.B, new Contact(report.BodyB?.Object ?? report.B.Object, report.B, report.A)));
            Tell(report.B, report.BodyB, new Message(report.A, new Contact(report.BodyA?.Object ?? report.A.Object, report.A, report.B)));
        }
    }

    private static void Tell(Collider collider, RigidBody? body, in Message message)
    {
        TellObject(collider.Object, message);
        if (body is not null && body.Object != collider.Object)
        {
            TellObject(body.Object, message);
        }
    }

    private static void TellObject(SceneObject obj, in Message message)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true, Started: true } behaviour)
            {
                try
                {
                    message.To(behaviour);
                }
                catch (Exception e) when (behaviour.Runtime.Survive(behaviour, "a contact callback", e))
                {
                }
            }
        }
    }

    /// <summary>
    /// What one side hears: a trigger entered by <paramref name="Other"/>, or a collision begun with it
    /// (<paramref name="Collision"/>). A value, not a callback, so that a contact begun makes no garbage.
    /// </summary>
    private readonly record struct Message(Collider Other, Contact? Collision)
    {
        public void To(Behaviour behaviour)
        {
            if (Collision is { } collision)
            {
                behaviour.OnCollisionBegin(collision);
            }
            else
            {
                behaviour.OnTriggerEnter(Other);
            }
        }
    }
}
