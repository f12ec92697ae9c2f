using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.UI;

/// <summary>
/// A user-interface element drawn over the scene in object order (later objects on top).
/// <see cref="Rect"/> is relative to the nearest ancestor element, or to the canvas.
/// </summary>
public abstract class UiElement : Component
{
    public UiRect Rect { get; set; } = new(0, 0, 100, 100);

    /// <summary>Covers the whole window instead of its rectangle (full-screen fades and tap catchers).</summary>
    public bool FillScreen { get; set; }

    /// <summary>While live, only buttons inside this element take pointer and keyboard input.</summary>
    public bool Modal { get; set; }

    /// <summary>Whether a point of the canvas falls on the element as drawn (anywhere at all when it fills the screen).</summary>
    public bool Covers(Vector2 canvasPoint) => FillScreen || CanvasRect.Contains(canvasPoint);

    /// <summary>The rectangle on the canvas, with every ancestor element's offset applied.</summary>
    public UiRect CanvasRect
    {
        get
        {
            UiRect rect = Rect;
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
            {
                UiElement? parent = t.Object.GetComponent<UiElement>();
                if (parent is not null)
                {
                    UiRect outer = parent.CanvasRect;
                    return rect.Offset(outer.X, outer.Y);
                }
            }
            return rect;
        }
    }
}
