using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A straight garden wall along the object's x axis, centred on it: concrete blocks with a cap and a pier at
/// each end, or a trimmed hedge. Nobody walks through it.
/// </summary>
public sealed class Fence : Behaviour
{
    private float length = 60f;
    private float height = 10f;
    private float thickness = 2f;
    private Color color = Color.FromBytes(138, 131, 144);
    private bool hedge;

    protected override void OnStart()
    {
        SceneObject fence = Object;
        if (hedge)
        {
            TownKit.Piece(fence, "hedge", new Vector3(0f, height / 2f, 0f), new Vector3(length, height, thickness * 2.5f), color, shadow: true).Solid();
            TownKit.Piece(fence, "hedgeTop", new Vector3(0f, height, 0f), new Vector3(length - 1f, 2f, thickness * 2.2f), color.Shade(1.15f));
            return;
        }
        TownKit.Piece(fence, "wall", new Vector3(0f, height / 2f, 0f), new Vector3(length, height, thickness), color).Solid();
        TownKit.Piece(fence, "cap", new Vector3(0f, height + 0.5f, 0f), new Vector3(length + 0.6f, 1f, thickness + 0.8f), color.Shade(1.2f));
        for (int end = -1; end <= 1; end += 2)
        {
            TownKit.Piece(fence, end < 0 ? "pierLeft" : "pierRight", new Vector3(end * (length / 2f - 1.5f), (height + 2f) / 2f, 0f), new Vector3(3f, height + 2f, thickness + 1.4f), color.Shade(0.85f));
        }
    }
}
