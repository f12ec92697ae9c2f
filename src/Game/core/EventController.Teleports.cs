using Yume.Engine.Scenes;

namespace Yume.Game.Core;

/// <summary>Cuts of place: someone or something is simply put at a point, as a scene does behind a fade.</summary>
public abstract partial class EventController
{
    /// <summary>Puts <paramref name="target"/> at the position of <paramref name="point"/>, turned as it is; finished at once.</summary>
    public static bool putAt(SceneObject target, SceneObject point)
    {
        target.Transform.Position = point.Transform.Position;
        target.Transform.Rotation = point.Transform.Rotation;
        return true;
    }

    /// <summary>Puts the heroine at <paramref name="point"/>, turned as it is; a scene without her has nobody to put.</summary>
    public bool putPlayerAt(SceneObject point) => player is null || putAt(player.Object, point);
}
