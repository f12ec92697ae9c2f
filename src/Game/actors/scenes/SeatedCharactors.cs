namespace Yume.Game.Actors;

/// <summary>A character of the closing scenes, where people sit down together.</summary>
public abstract class SeatedCharactor : Charactor
{
    public void Sit() => Pose.Set(Object, stand: false, walk: false, run: false, sit: true);
}

public sealed class Charactor09 : SeatedCharactor;

public sealed class Charactor_End04 : SeatedCharactor;

public sealed class Charactor_End05 : SeatedCharactor;

public sealed class Charactor_End06 : SeatedCharactor;
