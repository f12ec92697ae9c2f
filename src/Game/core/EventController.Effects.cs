using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Core;

/// <summary>Particle steps: an effect waits hidden in the scene until a step puts it somewhere, shows it and plays it.</summary>
public abstract partial class EventController
{
    /// <summary>Plays <paramref name="effect"/> from <paramref name="at"/>; finished at once, the particles go on by themselves.</summary>
    public static bool playEffect(ParticleEffect effect, Vector3 at)
    {
        effect.Transform.Position = at;
        return playShown(effect);
    }

    /// <summary>Plays <paramref name="effect"/> from <paramref name="point"/>, turned as the point is.</summary>
    public static bool playEffect(ParticleEffect effect, SceneObject point)
    {
        putAt(effect.Object, point);
        return playShown(effect);
    }

    private static bool playShown(ParticleEffect effect)
    {
        effect.Object.SetActive(true);
        effect.Play();
        return true;
    }
}
