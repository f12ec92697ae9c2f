using Yume.Engine.Scenes;

namespace Yume.Engine.Rendering;

/// <summary>
/// A view of the scene. The drawn camera is the first one whose object is active in the hierarchy,
/// so scripts cut between cameras by switching their objects on and off.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 30f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 45f;

    public float Near { get; set; } = 0.5f;

    public float Far { get; set; } = 2000f;
}
