using Yume.Engine.Physics;
using Yume.Game.Core;

namespace Yume.Game.Actors;

/// <summary>The heroine of a chapter: every trigger zone she walks into goes to the scene's controller.</summary>
public abstract class ChapterPlayer : Player
{
    private ChapterEventController? eventController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ReportsZone(other))
        {
            eventController?.executeEvent(other.Object);
        }
    }

    protected virtual bool ReportsZone(Collider zone) => true;
}
