namespace Yume.Game.Actors;

/// <summary>
/// The heroine of the scenes that play out by script alone: the stick does nothing, and nothing straightens
/// her or lets her down, so the script's every placement and turn stands as it was made.
/// </summary>
public abstract class ScriptedPlayer : Player
{
    protected override void FixedStep()
    {
    }
}
