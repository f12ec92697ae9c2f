/*
 * Assembles the lamp once, in OnStart, hanging arm, hood and light from the height field so they
 * stay together when it changes. Only the pole blocks the way.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>A street lamp whose arm reaches forward (+z) over the road, its lamp glowing.</summary>
public sealed class StreetLamp : Behaviour
{
    private static readonly Color Iron = Color.FromBytes(61, 58, 69);

    private float height = 40f;
    private Color lightColor = Color.FromBytes(255, 240, 196);

    protected override void OnStart()
    {
        SceneObject lamp = Object;
        TownKit.Piece(lamp, "pole", new Vector3(0f, height / 2f, 0f), new Vector3(1.3f, height / 2f, 1.3f), Iron, Primitive.Cylinder, shadow: true).Solid();
        TownKit.Piece(lamp, "arm", new Vector3(0f, height, 3.5f), new Vector3(0.9f, 0.9f, 7f), Iron);
        TownKit.Piece(lamp, "hood", new Vector3(0f, height + 0.2f, 7.5f), new Vector3(4f, 1f, 4.4f), Iron);
        // The light's centre sits below the hood's underside at height - 0.3, so most of the glow
        // shows beneath it.
        TownKit.Piece(lamp, "light", new Vector3(0f, height - 1f, 7.5f), new Vector3(3f, 2f, 3f), lightColor, Primitive.Sphere, emissive: true);
    }
}
