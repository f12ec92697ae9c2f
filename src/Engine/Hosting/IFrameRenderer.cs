namespace Yume.Engine.Hosting;

/// <summary>Draws the current scene once per frame, after every step of the frame and before a scene load.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}
