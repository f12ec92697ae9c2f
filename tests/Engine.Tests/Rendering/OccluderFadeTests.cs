/*
 * Drives an OccluderFade by hand over small scenes and reads the opacity it gives to each shape.
 * Piece builds the shapes as scaled boxes, and Frames plays the part of the renderer: Begin, then
 * Consider for each shape, then End, once per frame. The fade keeps its state between calls of
 * Frames, so a test can look at it half way and carry on. The camera stays fixed; what changes is
 * where the figure to be kept in sight stands.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.Tests.Content;
using Yume.Testing;

namespace Yume.Engine.Tests.Rendering;

public sealed class OccluderFadeTests
{
    private static readonly Vector3 Eye = new(0, 60, -50);
    private static readonly Vector3 Forward = Vector3.Normalize(-Eye);

    [Fact]
    public void A_prop_between_the_camera_and_the_heroine_fades_whole_while_it_is_there_and_comes_back_after()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        SceneObject heroine = scene.CreateObject("heroine");
        heroine.AddComponent(new KeepInSight { Height = 16 });
        Shape herself = Piece(scene, heroine, "body", new Vector3(0, 8, 0), new Vector3(4, 16, 4));
        SceneObject house = scene.CreateObject("house");
        // The view runs 60 down for 50 forward, so the line through her feet climbs 1.2 per unit
        // towards the camera. It meets the roof's underside, at y = 28, at z = -23.3, well inside
        // the roof's -37 to -7.
        Shape roof = Piece(scene, house, "roof", new Vector3(0, 30, -22), new Vector3(60, 4, 30));
        Shape door = Piece(scene, house, "door", new Vector3(30, 5, -30), new Vector3(6, 10, 1));
        Shape aside = Piece(scene, scene.CreateObject("shed"), "roof", new Vector3(80, 30, -22), new Vector3(20, 4, 20));

        var fade = new OccluderFade();
        Frames(fade, scene, 1);
        // The upper bound of 0.99 makes sure that a single frame has already changed something.
        Assert.InRange(fade.AlphaOf(roof), OccluderFade.FadedAlpha, 0.99f); // it begins to fade at once, but gently
        Frames(fade, scene, 30);
        Assert.Equal(OccluderFade.FadedAlpha, fade.AlphaOf(roof));
        Assert.Equal(OccluderFade.FadedAlpha, fade.AlphaOf(door)); // the whole house, not only the piece in the way
        Assert.Equal(1f, fade.AlphaOf(aside));
        Assert.Equal(1f, fade.AlphaOf(herself));

        // She now stands at z = -120, so the house lies farther along the view than she does. The
        // same fade is kept, so the alphas have to climb back from FadedAlpha to exactly 1.
        heroine.Transform.Position = new Vector3(0, 0, -120); // now the house is behind her
        Frames(fade, scene, 30);
        Assert.Equal(1f, fade.AlphaOf(roof));
        Assert.Equal(1f, fade.AlphaOf(door));
    }

    [Fact]
    public void Inside_a_room_only_the_piece_in_the_way_fades()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        SceneObject mother = scene.CreateObject("mother");
        mother.AddComponent(new KeepInSight { Height = 16 });
        SceneObject room = scene.CreateObject("room");
        Shape floor = Piece(scene, room, "floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        // The mother stands at the origin, inside the space these three pieces enclose, whereas
        // the heroine stood clear of her house. The line through her feet crosses this wall at y =
        // 36, below its top at 50.
        Shape front = Piece(scene, room, "front", new Vector3(0, 25, -30), new Vector3(60, 50, 1));
        Shape back = Piece(scene, room, "back", new Vector3(0, 15, 30), new Vector3(60, 30, 1));

        var fade = new OccluderFade();
        Frames(fade, scene, 30);
        Assert.Equal(OccluderFade.FadedAlpha, fade.AlphaOf(front));
        Assert.Equal(1f, fade.AlphaOf(floor));
        Assert.Equal(1f, fade.AlphaOf(back));
    }

    private static Shape Piece(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        SceneObject piece = scene.CreateObject(name, parent);
        piece.Transform.Position = parent.Transform.Position + at;
        piece.Transform.LocalScale = size;
        return piece.AddComponent(new Shape());
    }

    private static void Frames(OccluderFade fade, Scene scene, int count)
    {
        for (int i = 0; i < count; i++)
        {
            fade.Begin(scene, Eye, Forward, orthographic: true);
            foreach (Shape shape in scene.FindComponents<Shape>())
            {
                // LocalScale serves as the full size of the box, which holds because the pieces
                // are not turned and their parents are not scaled.
                Vector3 half = shape.Transform.LocalScale / 2f;
                fade.Consider(shape, shape.Transform.Position - half, shape.Transform.Position + half);
            }
            fade.End(scene);
        }
    }
}
