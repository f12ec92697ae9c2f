using System.Numerics;
using Yume.Game.Actors;
using Yume.Game.State;

namespace Yume.Game.Core;

/// <summary>
/// The heroine's death: the game-over music, the characters frozen, her fall, and three seconds later the pool of
/// blood under her.
/// </summary>
public abstract partial class EventController
{
    private const float BloodDelaySeconds = 3f;
    private const float BloodHeight = 0.5f;

    // Where a scene has no pool of blood, its timer alone shows the death.
    private bool _deathShownWithoutBlood;

    // Made with the controller, so that a death mid-play makes no garbage.
    private readonly Action _showBlood;

    protected EventController() => _showBlood = showBlood;

    /// <summary>
    /// Kills the heroine once (later calls only report); finished when her death has been shown. Called both by
    /// scripts and, at every fixed step while hit points are 0, by the hit-point display.
    /// </summary>
    public bool playerDead()
    {
        if (player is not null && player.IsAlive())
        {
            BgmController.GetInstance(Runtime).playGameOverBgm(true);
            Charactor.Pause(Runtime);
            player.Dead();
            Extensions.DelayMethod(this, BloodDelaySeconds, _showBlood);
        }
        return blood?.isAppeared() ?? _deathShownWithoutBlood;
    }

    /// <summary>Lets the characters move again (after their pause's grace); the heroine stays as she is.</summary>
    public bool playerRevived()
    {
        Charactor.Restart(Runtime);
        return true;
    }

    private void showBlood()
    {
        if (blood is null || player is null)
        {
            _deathShownWithoutBlood = true;
            return;
        }
        Vector3 p = player.Transform.Position;
        blood.appear(new Vector3(p.X, BloodHeight, p.Z));
    }
}
