using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// Children's secret base in a hollow under an old hedge, opening toward the object's front (+z): hedge on three
/// sides (with a crawl-hole in the back one, if asked), a low lean-to of boards and a blue tarpaulin over one back corner, a rug, crates for seats, a comic, a
/// jar lantern and a little paper flag. The hedge is solid; the rest stays open to the sky and in the camera's view.
/// </summary>
public sealed class SecretBase : Behaviour
{
    private static readonly Color Hedge = Color.FromBytes(52, 76, 60);
    private static readonly Color Board = Color.FromBytes(128, 98, 70);
    private static readonly Color Tarp = Color.FromBytes(58, 96, 156);

    private float width = 50f;
    private float depth = 44f;
    private float backGap;

    protected override void OnStart()
    {
        SceneObject hollow = Object;
        const float high = 18f;
        const float thick = 6f;
        TownKit.Piece(hollow, "floor", new Vector3(0f, 0.2f, 0f), new Vector3(width, 0.4f, depth), Color.FromBytes(92, 78, 62));
        // The children's own way in: a crawl-hole through the back hedge, where one is asked for.
        float side = (width + thick - backGap) / 2f;
        for (int end = -1; end <= 1; end += 2)
        {
            float x = end * (backGap + side) / 2f;
            TownKit.Piece(hollow, end < 0 ? "hedgeBackLeft" : "hedgeBackRight", new Vector3(x, high / 2f, -depth / 2f), new Vector3(side, high, thick), Hedge, shadow: true).Solid();
        }
        TownKit.Piece(hollow, "hedgeLeft", new Vector3(-width / 2f, high / 2f, 0f), new Vector3(thick, high, depth), Hedge, shadow: true).Solid();
        TownKit.Piece(hollow, "hedgeRight", new Vector3(width / 2f, high / 2f, 0f), new Vector3(thick, high, depth), Hedge, shadow: true).Solid();
        // Leafy tufts over the side hedges only: over the back one they would hide whoever comes by the crawl-hole.
        for (int i = 0; i < 3; i++)
        {
            float z = (i / 2f - 0.5f) * depth * 0.8f;
            for (int flank = -1; flank <= 1; flank += 2)
            {
                TownKit.Piece(hollow, $"hedgeTuft{i}{(flank < 0 ? "Left" : "Right")}", new Vector3(flank * width / 2f, high + 2f, z), new Vector3(9f, 7f, 12f), Hedge.Shade(1.1f + 0.05f * i), Primitive.Sphere);
            }
        }

        // The lean-to over the back corner on the left: posts, a sloping board roof and the tarpaulin hung over it.
        // The middle stays open to the sky, so whoever comes in by the crawl-hole is never hidden under it.
        float back = -depth / 2f + 8f;
        float roofWidth = width / 2f - 6f;
        float roofX = -width / 2f + 3f + roofWidth / 2f;
        TownKit.Piece(hollow, "postLeft", new Vector3(roofX - roofWidth / 2f + 1f, 6f, back + 6f), new Vector3(1.2f, 12f, 1.2f), Board.Shade(0.8f));
        TownKit.Piece(hollow, "postRight", new Vector3(roofX + roofWidth / 2f - 1f, 6f, back + 6f), new Vector3(1.2f, 12f, 1.2f), Board.Shade(0.8f));
        TownKit.Piece(hollow, "roof", new Vector3(roofX, 13f, back), new Vector3(roofWidth, 0.8f, 16f), Board, euler: new Vector3(-14f, 0f, 0f));
        TownKit.Piece(hollow, "tarp", new Vector3(roofX + 1f, 13.8f, back - 1f), new Vector3(roofWidth - 4f, 0.4f, 14f), Tarp, euler: new Vector3(-14f, 0f, 3f));

        TownKit.Piece(hollow, "rug", new Vector3(0f, 0.5f, 2f), new Vector3(22f, 0.2f, 16f), Color.FromBytes(170, 70, 78));
        TownKit.Piece(hollow, "rugStripe", new Vector3(0f, 0.62f, 2f), new Vector3(22f, 0.1f, 3f), Color.FromBytes(232, 206, 120));
        TownKit.Piece(hollow, "crate1", new Vector3(-width / 2f + 9f, 3f, -4f), new Vector3(7f, 6f, 7f), Board.Shade(1.1f)).Solid();
        TownKit.Piece(hollow, "crate2", new Vector3(width / 2f - 9f, 2.5f, -8f), new Vector3(6f, 5f, 6f), Board.Shade(0.95f)).Solid();
        TownKit.Piece(hollow, "comic", new Vector3(-width / 2f + 9f, 6.2f, -4f), new Vector3(4f, 0.4f, 5f), Color.FromBytes(236, 226, 96), euler: new Vector3(0f, 20f, 0f));
        TownKit.Piece(hollow, "jar", new Vector3(width / 2f - 9f, 6.5f, -8f), new Vector3(2.4f, 3f, 2.4f), Color.FromBytes(255, 214, 140), Primitive.Cylinder, emissive: true);
        TownKit.Piece(hollow, "flagPole", new Vector3(width / 2f - 5f, 10f, -depth / 2f + 5f), new Vector3(0.4f, 20f, 0.4f), Color.FromBytes(210, 204, 196));
        TownKit.Piece(hollow, "flag", new Vector3(width / 2f - 2f, 18f, -depth / 2f + 5f), new Vector3(6f, 4f, 0.2f), Color.FromBytes(222, 60, 64));
    }
}
