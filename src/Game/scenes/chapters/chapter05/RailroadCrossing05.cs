using Yume.Engine.Animation;
using Yume.Engine.Scenes;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// A level crossing of chapter 05, told by its animator what to show: "Stop" while a train is coming (barrier
/// down, lights flashing, bell ringing), "Pass" once it has stopped (barrier up). It keeps no state of its own: a
/// reloaded scene starts with both off, the barrier up.
/// </summary>
public sealed class RailroadCrossing05 : Behaviour
{
    public void MotionStop() => Set(stop: true, pass: false);

    public void MotionPass() => Set(stop: false, pass: true);

    private void Set(bool stop, bool pass)
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.SetBool("Stop", stop);
            animator.SetBool("Pass", pass);
        }
    }
}
