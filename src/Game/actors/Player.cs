using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Physics;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.State;

namespace Yume.Game.Actors;

/// <summary>
/// The heroine. While the on-screen joystick is shown she walks or runs where the stick points, relative
/// to the camera's heading; she keeps upright and near her starting height; event steps drive her directly.
/// </summary>
public class Player : MyRestorable
{
    /// <summary>Tag of the bodies whose touch costs her a hit point.</summary>
    public const string EnemyTag = "Enemy1";

    /// <summary>A tilt beyond this (degrees, as the engine reports them) is straightened out.</summary>
    private const float PostureLimit = 5f;

    /// <summary>How far above her starting height she may be lifted before she is let down again.</summary>
    private const float HeightSlack = 1f;

    private const float SinkPerStep = 0.1f;

    private float speed = 1f;
    private int accelRange;
    private float accelSpeed = 1f;
    private SceneObject? mainCamera;
    private SceneObject? mobileSingleStickControl;
    private bool death;
    private float defaultY;
    private bool _defaultYTaken;
    private HpController? hpController;

    /// <summary>Events hand the heroine another camera to steer by.</summary>
    public SceneObject MainCamera
    {
        set => mainCamera = value;
    }

    protected override void OnStart()
    {
        // The stick runs only within 2 pixels of its full travel, so the band follows the window.
        accelRange = Runtime.Screen.Width / 16 - 2;
        backupDefaultValue();
    }

    protected override void FixedStep()
    {
        GetComponent<RigidBody>()?.WakeUp();
        if (death)
        {
            return;
        }
        KeepPosture();
        KeepHeight();
        if (mobileSingleStickControl is not { ActiveInHierarchy: true })
        {
            return;
        }
        float h = Runtime.Input.GetAxisRaw(OnScreenJoystick.HorizontalAxis);
        float v = Runtime.Input.GetAxisRaw(OnScreenJoystick.VerticalAxis);
        if (h == 0f && v == 0f)
        {
            Idle();
            return;
        }
        float step = ChooseBand(h, v);
        ActorMotion.MoveTo(Transform, Transform.Position + ActorMotion.Increment(StickDirection(h, v), step));
    }

    /// <summary>Every touch of an enemy costs a hit point, down to none; there is no grace period.</summary>
    protected override void OnCollisionBegin(Contact contact)
    {
        if (contact.Other.Tag == EnemyTag)
        {
            hpController?.Damage();
        }
    }

    private void KeepPosture()
    {
        Vector3 euler = Transform.LocalEulerAngles;
        if (MathF.Abs(euler.X) > PostureLimit || MathF.Abs(euler.Z) > PostureLimit)
        {
            ActorMotion.KeepUpright(Transform);
        }
    }

    private void KeepHeight()
    {
        // A separate flag, so that a heroine who starts at height 0 keeps 0 as her reference.
        if (!_defaultYTaken)
        {
            defaultY = Transform.Position.Y;
            _defaultYTaken = true;
        }
        else if (Transform.Position.Y > defaultY + HeightSlack)
        {
            Transform.Position -= new Vector3(0f, SinkPerStep, 0f);
        }
    }

    /// <summary>Sets the pose of the stick's band and returns the step length that goes with it.</summary>
    private float ChooseBand(float h, float v)
    {
        if (h * h + v * v > (float)accelRange * accelRange)
        {
            Run();
            return accelSpeed;
        }
        Walk();
        return speed;
    }

    /// <summary>The stick's direction in the ground plane, turned by the camera's heading.</summary>
    private Vector3 StickDirection(float h, float v)
    {
        float alpha = VectorMath.AngleDegrees(Vector3.UnitX, new Vector3(h, 0f, v));
        if (v < 0f)
        {
            alpha = 360f - alpha;
        }
        float cameraYaw = mainCamera?.Transform.LocalEulerAngles.Y ?? 0f;
        float theta = (alpha - cameraYaw) * 3.1415927f / 180f;
        return VectorMath.SafeNormalize(new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)));
    }

    public void Idle() => Pose.Set(Object, stand: true, walk: false, run: false, sit: false);

    public void Walk() => Pose.Set(Object, stand: false, walk: true, run: false, sit: false);

    public void Run() => Pose.Set(Object, stand: false, walk: false, run: true, sit: false);

    public void Sit() => Pose.Set(Object, stand: false, walk: false, run: false, sit: true);

    /// <summary>One walking step toward <paramref name="destination"/>; the caller sets the pose.</summary>
    public void WalkToVector3(Vector3 destination) => ActorMotion.StepToward(Transform, destination, speed);

    /// <summary>One running step toward <paramref name="destination"/>; the caller sets the pose.</summary>
    public void RunToVector3(Vector3 destination) => ActorMotion.StepToward(Transform, destination, accelSpeed);

    /// <summary>Kills the heroine once: the stick goes away and she falls; later calls change nothing.</summary>
    public bool Dead()
    {
        if (death)
        {
            return true;
        }
        mobileSingleStickControl?.SetActive(false);
        Idle();
        death = true;
        hpController?.Died();
        Quaternion r = Transform.LocalRotation;
        // Normalised, so the fallen figure is turned, never squashed.
        Transform.LocalRotation = Rotations.Normalize(new Quaternion(-0.3f, r.Y, r.Z, r.W));
        return true;
    }

    public bool IsAlive() => !death;

    /// <summary>Back to her starting place, alive and unhurt; the stick stays as it is.</summary>
    public override void restorDefaultValue()
    {
        base.restorDefaultValue();
        death = false;
        hpController?.FullRegained();
    }
}
