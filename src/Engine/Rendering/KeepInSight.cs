using Yume.Engine.Scenes;

namespace Yume.Engine.Rendering;

/// <summary>
/// Marks someone the view must not lose: whatever stands between the drawing camera and this object (a roof,
/// a wall, a pole) is faded out while it does, as top-down games do.
/// </summary>
public sealed class KeepInSight : Component
{
    /// <summary>How tall the object stands, so that its head is kept in sight as well as its feet.</summary>
    public float Height { get; set; } = 16f;

    /// <summary>How wide a line of sight is kept clear around it.</summary>
    public float Radius { get; set; } = 3f;
}
