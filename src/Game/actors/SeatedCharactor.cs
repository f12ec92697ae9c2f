namespace Yume.Game.Actors;

/// <summary>A character of the closing scenes, where people sit down together.</summary>
public abstract class SeatedCharactor : Charactor
{
    public void Sit() => Pose.Set(Object, stand: false, walk: false, run: false, sit: true);
}
