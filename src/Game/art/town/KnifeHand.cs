using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A hand in a dark sleeve gripping a kitchen knife, blade forward (+z). Its pieces stand <see cref="lift"/> above
/// the object's own point, so a script that moves the object toward someone's feet carries the blade at the
/// height of their back.
/// </summary>
public sealed class KnifeHand : Behaviour
{
    private float lift = 10f;
    private Color sleeveColor = Color.FromBytes(24, 22, 30);
    private Color skinColor = Color.FromBytes(214, 182, 160);

    private static readonly Color Handle = Color.FromBytes(52, 34, 26);
    private static readonly Color Blade = Color.FromBytes(214, 220, 230);

    protected override void OnStart()
    {
        SceneObject hand = Object;
        TownKit.Piece(hand, "sleeve", new Vector3(0f, lift, -7f), new Vector3(2.6f, 2.6f, 9f), sleeveColor, Primitive.Capsule, euler: new Vector3(90f, 0f, 0f));
        TownKit.Piece(hand, "cuff", new Vector3(0f, lift, -2.6f), new Vector3(2.2f, 2.2f, 0.8f), sleeveColor.Shade(1.6f), Primitive.Cylinder, euler: new Vector3(90f, 0f, 0f));
        TownKit.Piece(hand, "fist", new Vector3(0f, lift, -0.8f), new Vector3(2f, 2.2f, 2.4f), skinColor, Primitive.Sphere);
        TownKit.Piece(hand, "thumb", new Vector3(0.9f, lift + 0.6f, -0.2f), new Vector3(0.7f, 0.7f, 1.4f), skinColor.Shade(0.92f), Primitive.Capsule, euler: new Vector3(90f, 0f, 0f));
        TownKit.Piece(hand, "handle", new Vector3(0f, lift, 0.9f), new Vector3(0.8f, 1.1f, 2.6f), Handle);
        TownKit.Piece(hand, "guard", new Vector3(0f, lift, 2.3f), new Vector3(0.5f, 1.5f, 0.3f), Blade.Shade(0.7f));
        TownKit.Piece(hand, "blade", new Vector3(0f, lift - 0.1f, 4.6f), new Vector3(0.18f, 1.3f, 4.4f), Blade);
        TownKit.Piece(hand, "edge", new Vector3(0f, lift - 0.72f, 4.6f), new Vector3(0.2f, 0.12f, 4.4f), Blade.Shade(1.15f));
        TownKit.Piece(hand, "tip", new Vector3(0f, lift - 0.1f, 7.35f), new Vector3(0.18f, 1.2f, 1.3f), Blade, Primitive.Cone, euler: new Vector3(90f, 0f, 0f));
    }
}
