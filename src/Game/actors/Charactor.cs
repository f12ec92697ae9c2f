using System.Numerics;
using Yume.Engine;
using Yume.Engine.Math;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Game.Actors;

/// <summary>
/// A non-player character. Left to itself it stands until the heroine comes within its pursuit radius,
/// then hunts her in cycles of running and slower walking, with the chase music playing; touching her
/// throws it back. Events freeze every character at once and walk them about through the step primitives.
/// </summary>
public class Charactor : MyRestorable
{
    public const string PlayerTag = "Player";
    public const string TrapTag = "Enemy_Trap";

    /// <summary>How far a trap drops a character: out of sight below the ground.</summary>
    private const float TrapDrop = 10f;

    private Transform? player;
    private float speed;
    private float accelSpeed;
    private float walkRange;
    private float reactDistance;
    private int runMilliSeconds;
    private int restMilliSeconds;
    private ClockStamp startTime = ClockStamp.LongAgo;

    /// <summary>Freezes every character of this game, now and in scenes to come, until <see cref="Restart"/>.</summary>
    public static void Pause(Runtime runtime) => PauseManager.Of(runtime).Status = true;

    /// <summary>Releases the freeze; the characters stay still for another 2000 ms.</summary>
    public static void Restart(Runtime runtime) => PauseManager.Of(runtime).Status = false;

    protected override void OnStart() => backupDefaultValue();

    protected override void FixedStep()
    {
        // Upright even while frozen: a script may have tilted it while turning it toward someone.
        ActorMotion.KeepUpright(Transform);
        if (PauseManager.Of(Runtime).Status || GetComponent<Collider>() is { Enabled: false })
        {
            return;
        }
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
        }
        if (player is not null && Vector3.Distance(Transform.Position, player.Position) < walkRange)
        {
            Pursue(player.Position);
        }
        else
        {
            ChaseManager.Of(Runtime).StopChaseBgm();
            MotionWait();
        }
    }

    private void Pursue(Vector3 target)
    {
        ChaseManager.Of(Runtime).playChaseBgm();
        Vector3 direction = VectorMath.SafeNormalize(target - Transform.Position);
        long elapsed = startTime.ElapsedMilliseconds(Runtime.Clock);
        float step;
        if (elapsed <= runMilliSeconds)
        {
            MotionRun();
            step = accelSpeed;
        }
        else if (elapsed <= (long)runMilliSeconds + restMilliSeconds)
        {
            MotionWalk();
            step = speed;
        }
        else
        {
            MotionRun();
            step = accelSpeed;
            startTime = ClockStamp.Now(Runtime.Clock);
        }
        ActorMotion.MoveTo(Transform, Transform.Position + ActorMotion.Increment(direction, step));
    }

    /// <summary>Touching the heroine throws the character back, away from her in the ground plane.</summary>
    protected override void OnCollisionBegin(Contact contact)
    {
        if (contact.Other.Tag == PlayerTag)
        {
            Vector3 direction = VectorMath.SafeNormalize(contact.Other.Transform.Position - Transform.Position);
            Transform.Position += ActorMotion.Increment(direction, -reactDistance);
        }
    }

    /// <summary>A trap takes the character out of play for the rest of the scene.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == TrapTag)
        {
            if (GetComponent<RigidBody>() is { } body)
            {
                body.Enabled = false;
            }
            MotionWait();
            Dead();
            Transform.Position -= new Vector3(0f, TrapDrop, 0f);
        }
    }

    /// <summary>Out of play: without its collider the character's own behaviour stops.</summary>
    protected void Dead()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    public void walkToVector3(Vector3 destination) => ActorMotion.StepToward(Transform, destination, speed);

    public void runToVector3(Vector3 destination) => ActorMotion.StepToward(Transform, destination, accelSpeed);

    public void MotionWait() => Pose.Set(Object, stand: true, walk: false, run: false, sit: false);

    public void MotionWalk() => Pose.Set(Object, stand: false, walk: true, run: false, sit: false);

    public void MotionRun() => Pose.Set(Object, stand: false, walk: false, run: true, sit: false);

    public void SetWalkRange(float value) => walkRange = value;

    public void SetSpeed(float value) => speed = value;

    public void SetAccelSpeed(float value) => accelSpeed = value;

    public void SetReactDistance(float value) => reactDistance = value;

    public void SetRunMilliSeconds(int milliSeconds) => runMilliSeconds = milliSeconds;

    public void SetRestMilliSeconds(int milliSeconds) => restMilliSeconds = milliSeconds;

    /// <summary>Back to its starting place, and every character released.</summary>
    public override void restorDefaultValue()
    {
        base.restorDefaultValue();
        Restart(Runtime);
    }
}
