using System.Numerics;
using Yume.Engine.Scenes;
using Yume.Game.Actors;

namespace Yume.Game.Core;

/// <summary>
/// Steps that walk, run and turn the heroine and the characters: one increment per call, finished when the goal
/// is reached. Walks look only at the ground plane (height is ignored) and test for arrival before they move, so
/// an actor already there finishes without a step. A scene without a heroine has nobody to move: her steps finish.
/// </summary>
public abstract partial class EventController
{
    /// <summary>How close a character must come to its point when the step names no range.</summary>
    public const float CharaRange = 5f;

    public bool playerWalk(SceneObject target, float range) => playerWalk(PointOf(target), range);

    public bool playerWalk(float x, float y, float z, float range) => playerWalk(new Vector3(x, y, z), range);

    public bool playerRun(SceneObject target, float range) => playerRun(PointOf(target), range);

    public bool playerRun(float x, float y, float z, float range) => playerRun(new Vector3(x, y, z), range);

    public bool charaWalk(Charactor chara, SceneObject movePoint) => charaWalk(chara, PointOf(movePoint), CharaRange);

    public bool charaWalk(Charactor chara, SceneObject movePoint, float range) => charaWalk(chara, PointOf(movePoint), range);

    public bool charaWalk(Charactor chara, float x, float y, float z) => charaWalk(chara, new Vector3(x, y, z), CharaRange);

    public bool charaWalk(Charactor chara, float x, float y, float z, float range) => charaWalk(chara, new Vector3(x, y, z), range);

    public bool charaRun(Charactor chara, SceneObject movePoint) => charaRun(chara, PointOf(movePoint), CharaRange);

    public bool charaRun(Charactor chara, SceneObject movePoint, float range) => charaRun(chara, PointOf(movePoint), range);

    public bool charaRun(Charactor chara, float x, float y, float z) => charaRun(chara, new Vector3(x, y, z), CharaRange);

    public bool charaRun(Charactor chara, float x, float y, float z, float range) => charaRun(chara, new Vector3(x, y, z), range);

    /// <summary>Turns the heroine a fraction <paramref name="speed"/> of the way toward <paramref name="target"/>; finished within about ten degrees.</summary>
    public bool playerTurnaround(SceneObject target, float speed) => player is null || turnToward(player.Transform, target, speed);

    /// <summary>Turns <paramref name="chara"/> a fraction <paramref name="speed"/> of the way toward <paramref name="target"/>; finished within about ten degrees.</summary>
    public bool charaTurnaround(Charactor chara, SceneObject target, float speed) => turnToward(chara.Transform, target, speed);

    private bool playerWalk(Vector3 point, float range) =>
        player is null || stepToward(player, point, range, static p => p.Idle(), static p => p.Walk(), static (p, at) => p.WalkToVector3(at));

    private bool playerRun(Vector3 point, float range) =>
        player is null || stepToward(player, point, range, static p => p.Idle(), static p => p.Run(), static (p, at) => p.RunToVector3(at));

    private static bool charaWalk(Charactor chara, Vector3 point, float range) =>
        stepToward(chara, point, range, static c => c.MotionWait(), static c => c.MotionWalk(), static (c, at) => c.walkToVector3(at));

    private static bool charaRun(Charactor chara, Vector3 point, float range) =>
        stepToward(chara, point, range, static c => c.MotionWait(), static c => c.MotionRun(), static (c, at) => c.runToVector3(at));

    /// <summary>
    /// One call of a walk or run: at the point, the actor stands and the step finishes; else it takes a step.
    /// The moves take the actor as an argument, so that their delegates are made once, not at every step.
    /// </summary>
    private static bool stepToward<TActor>(TActor actor, Vector3 point, float range, Action<TActor> stand, Action<TActor> pose, Action<TActor, Vector3> step)
        where TActor : Component
    {
        if (arrived(actor.Transform, point, range))
        {
            stand(actor);
            return true;
        }
        pose(actor);
        step(actor, point);
        return false;
    }

    private static Vector3 PointOf(SceneObject target) => target.Transform.Position;

    private static bool arrived(Transform body, Vector3 point, float range)
    {
        Vector3 p = body.Position;
        return p.X > point.X - range && p.X < point.X + range && p.Z > point.Z - range && p.Z < point.Z + range;
    }

    /// <summary>
    /// Eases the body's rotation toward looking straight at the target. A turn whose yaw passes through north reads
    /// as a change of nearly a full circle and does not finish; the next one does.
    /// </summary>
    private static bool turnToward(Transform body, SceneObject target, float speed)
    {
        float before = body.EulerAngles.Y;
        Quaternion from = body.Rotation;
        body.LookAt(target.Transform.Position);
        Quaternion toward = body.Rotation;
        body.Rotation = Quaternion.Slerp(from, toward, speed);
        float change = before - body.EulerAngles.Y;
        return change > -10f * speed && change < 10f * speed;
    }
}
