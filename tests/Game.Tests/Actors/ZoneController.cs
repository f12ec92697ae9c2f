using Yume.Engine.Scenes;
using Yume.Game.Core;

namespace Yume.Game.Tests.Actors;

/// <summary>A chapter controller with one trigger zone, whose one-step event counts how often it ran.</summary>
public sealed class ZoneController : ChapterEventController
{
    // Bound by the scene file.
#pragma warning disable CS0649
    private SceneObject? zone;
#pragma warning restore CS0649

    public int Runs { get; private set; }

    protected override void setEventDictionary() => bindEvent(zone, new List<eventProcess> { () => ++Runs > 0 });

    protected override void initializeStage()
    {
    }
}
