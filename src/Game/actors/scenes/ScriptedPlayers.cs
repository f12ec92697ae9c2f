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

public sealed class Player08 : ScriptedPlayer;

public sealed class Player_End01 : ScriptedPlayer;

public sealed class Player_End02 : ScriptedPlayer;

public sealed class Player_End03 : ScriptedPlayer;

public sealed class Player_End04 : ScriptedPlayer;

public sealed class Player_End05 : ScriptedPlayer;

public sealed class Player_End06 : ScriptedPlayer;

public sealed class Player_Endroll : ScriptedPlayer;
