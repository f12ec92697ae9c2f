using System.Numerics;
using EngineCamera = Yume.Engine.Rendering.Camera;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// What a camera sees, as six planes in world space facing inward: a box that lies wholly outside one of them
/// cannot show on screen, and is not sent to the device at all.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _near, _far, _left, _right, _bottom, _top;

    public ViewFrustum(EngineCamera camera, float aspect)
    {
        Yume.Engine.Scenes.Transform t = camera.Transform;
        Vector3 eye = t.Position, forward = t.Forward, right = t.Right, up = t.Up;
        _near = Facing(forward, eye + forward * camera.Near);
        _far = Facing(-forward, eye + forward * camera.Far);
        if (camera.Orthographic)
        {
            float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * aspect;
            _left = Facing(right, eye - right * halfWidth);
            _right = Facing(-right, eye + right * halfWidth);
            _bottom = Facing(up, eye - up * halfHeight);
            _top = Facing(-up, eye + up * halfHeight);
        }
        else
        {
            float tanHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), tanWidth = tanHeight * aspect;
            // Each side passes through the eye, leaning out from the view's axis by the half angle.
            _left = Facing(Vector3.Normalize(right + forward * tanWidth), eye);
            _right = Facing(Vector3.Normalize(-right + forward * tanWidth), eye);
            _bottom = Facing(Vector3.Normalize(up + forward * tanHeight), eye);
            _top = Facing(Vector3.Normalize(-up + forward * tanHeight), eye);
        }
    }

    /// <summary>Whether any of the box from <paramref name="min"/> to <paramref name="max"/> may be in view.</summary>
    public bool MaySee(Vector3 min, Vector3 max) =>
        Inside(_near, min, max) && Inside(_far, min, max) && Inside(_left, min, max)
        && Inside(_right, min, max) && Inside(_bottom, min, max) && Inside(_top, min, max);

    /// <summary>The box's corner furthest along the plane's normal is on its inner side.</summary>
    private static bool Inside(Plane plane, Vector3 min, Vector3 max)
    {
        Vector3 n = plane.Normal;
        var corner = new Vector3(n.X >= 0f ? max.X : min.X, n.Y >= 0f ? max.Y : min.Y, n.Z >= 0f ? max.Z : min.Z);
        return Vector3.Dot(n, corner) + plane.D >= 0f;
    }

    private static Plane Facing(Vector3 normal, Vector3 through) => new(normal, -Vector3.Dot(normal, through));
}
