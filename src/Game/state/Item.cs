using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Game.State;

/// <summary>A collectable thing lying in the scene: it goes when the heroine touches it. The event at the same spot stores any change.</summary>
public sealed class Item : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player")
        {
            Object.Destroy();
        }
    }
}
