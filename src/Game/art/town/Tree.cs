/*
 * Builds a trunk and two overlapping crown spheres once, in OnStart. Positions and sizes are all
 * multiplied by the same factor, so the tree keeps its proportions and its foot stays at the
 * origin.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>A round-crowned tree, <see cref="size"/> times a garden tree's size.</summary>
public sealed class Tree : Behaviour
{
    private float size = 1f;
    private Color crownColor = Color.FromBytes(61, 90, 82);

    protected override void OnStart()
    {
        SceneObject tree = Object;
        float s = size;
        // Only the trunk is solid, so people can pass beneath the crown.
        TownKit.Piece(tree, "trunk", new Vector3(0f, 9f * s, 0f), new Vector3(3f * s, 9f * s, 3f * s), Color.FromBytes(74, 58, 54), Primitive.Cylinder).Solid();
        TownKit.Piece(tree, "crown", new Vector3(0f, 27f * s, 0f), new Vector3(22f * s, 20f * s, 22f * s), crownColor, Primitive.Sphere, shadow: true);
        TownKit.Piece(tree, "crownTop", new Vector3(3f * s, 36f * s, 2f * s), new Vector3(13f * s, 13f * s, 13f * s), crownColor.Shade(1.15f), Primitive.Sphere);
    }
}
