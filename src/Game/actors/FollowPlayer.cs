using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Game.Actors;

/// <summary>Keeps the camera at a fixed offset from its target, without smoothing and without turning it.</summary>
public sealed class FollowPlayer : Behaviour
{
    private Transform? target;
    private float x;
    private float y;
    private float z;
    private bool stop;

    public void ChangeTarget(Transform newTarget) => target = newTarget;

    public void stopFollow() => stop = true;

    public void restartFollow() => stop = false;

    protected override void FixedStep()
    {
        if (!stop && target is not null)
        {
            Transform.Position = target.Position + new Vector3(x, y, z);
        }
    }
}
