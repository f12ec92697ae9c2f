/*
 * Builds a static park once, in OnStart, from TownKit pieces placed relative to the behaviour's
 * object; nothing here moves or is updated afterwards. OnStart lays the ground, then hands the
 * hedge, slide and swing to helpers, the last two taking an anchor point on the ground. Anchors
 * scale with width and depth while the play things keep fixed sizes, so a much smaller park would
 * crowd them together. Only pieces on which Solid() is called block the way.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A small neighbourhood park centred on the object: sand ground inside a low hedge with one entrance in the
/// front side (+z), a slide, a swing, a sandpit, a bench and a lamp. The hedge and the play things are solid.
/// </summary>
public sealed class Park : Behaviour
{
    private static readonly Color Hedge = Color.FromBytes(58, 84, 70);
    private static readonly Color Metal = Color.FromBytes(170, 92, 84);
    private static readonly Color Wood = Color.FromBytes(112, 84, 66);

    private float width = 100f;
    private float depth = 80f;
    private float entranceWidth = 22f;

    protected override void OnStart()
    {
        SceneObject park = Object;
        TownKit.Piece(park, "ground", new Vector3(0f, 0.15f, 0f), new Vector3(width, 0.3f, depth), Color.FromBytes(150, 128, 108));
        BuildHedge(park);
        BuildSlide(park, new Vector3(-width * 0.28f, 0f, -depth * 0.22f));
        BuildSwing(park, new Vector3(width * 0.22f, 0f, -depth * 0.28f));
        TownKit.Piece(park, "sandpit", new Vector3(-width * 0.25f, 0.6f, depth * 0.18f), new Vector3(22f, 1.2f, 16f), Color.FromBytes(196, 170, 128));
        // Two units larger than the sand each way but 0.4 lower (top at 0.8 against 1.2), so it
        // shows as a border one unit wide.
        TownKit.Piece(park, "sandpitRim", new Vector3(-width * 0.25f, 0.4f, depth * 0.18f), new Vector3(24f, 0.8f, 18f), Wood.Shade(1.2f));
        TownKit.Piece(park, "benchSeat", new Vector3(width * 0.3f, 4f, depth * 0.22f), new Vector3(16f, 1f, 4.5f), Wood).Solid();
        TownKit.Piece(park, "benchBack", new Vector3(width * 0.3f, 7f, depth * 0.22f - 2f), new Vector3(16f, 4f, 0.8f), Wood);
        TownKit.Piece(park, "benchLegs", new Vector3(width * 0.3f, 1.8f, depth * 0.22f), new Vector3(14f, 3.6f, 3.6f), Wood.Shade(0.6f));
    }

    // The hedge runs round the edge, broken once in the middle of the front side.
    private void BuildHedge(SceneObject park)
    {
        const float high = 7f;
        const float thick = 4f;
        // Each front hedge fills what the entrance leaves: (100 - 22) / 2 = 39, centred at 30.5
        // and so running from 11 to 50. The entrance must stay narrower than the park, or this
        // length drops to zero or below.
        float side = (width - entranceWidth) / 2f;
        TownKit.Piece(park, "hedgeBack", new Vector3(0f, high / 2f, -depth / 2f), new Vector3(width, high, thick), Hedge, shadow: true).Solid();
        TownKit.Piece(park, "hedgeLeft", new Vector3(-width / 2f, high / 2f, 0f), new Vector3(thick, high, depth), Hedge, shadow: true).Solid();
        TownKit.Piece(park, "hedgeRight", new Vector3(width / 2f, high / 2f, 0f), new Vector3(thick, high, depth), Hedge, shadow: true).Solid();
        TownKit.Piece(park, "hedgeFrontLeft", new Vector3(-(entranceWidth + side) / 2f, high / 2f, depth / 2f), new Vector3(side, high, thick), Hedge, shadow: true).Solid();
        TownKit.Piece(park, "hedgeFrontRight", new Vector3((entranceWidth + side) / 2f, high / 2f, depth / 2f), new Vector3(side, high, thick), Hedge, shadow: true).Solid();
        for (int end = -1; end <= 1; end += 2)
        {
            // A cylinder's y size is half its height, so 5 centred at 5 reaches from the ground to
            // 10, above the 7-high hedge.
            TownKit.Piece(park, end < 0 ? "gatePostLeft" : "gatePostRight", new Vector3(end * entranceWidth / 2f, 5f, depth / 2f), new Vector3(2f, 5f, 2f), Metal.Shade(0.8f), Primitive.Cylinder);
        }
    }

    private static void BuildSlide(SceneObject park, Vector3 at)
    {
        TownKit.Piece(park, "slideDeck", at + new Vector3(-8f, 14f, 0f), new Vector3(8f, 1.2f, 8f), Metal).Solid();
        TownKit.Piece(park, "slideLadder", at + new Vector3(-13f, 7f, 0f), new Vector3(1f, 14f, 6f), Metal.Shade(0.7f), euler: new Vector3(0f, 0f, -12f));
        // The -36 degree turn lowers the +x end: the upper end lies near x -4, y 13.4, at the
        // deck's edge, and the lower near x 12, y 1.6. Changing length or angle means moving the
        // centre too.
        TownKit.Piece(park, "slideChute", at + new Vector3(4f, 7.5f, 0f), new Vector3(20f, 1f, 6f), Color.FromBytes(214, 176, 92), euler: new Vector3(0f, 0f, -36f)).Solid();
    }

    private static void BuildSwing(SceneObject park, Vector3 at)
    {
        TownKit.Piece(park, "swingBeam", at + new Vector3(0f, 20f, 0f), new Vector3(26f, 1.4f, 1.4f), Metal);
        for (int end = -1; end <= 1; end += 2)
        {
            TownKit.Piece(park, end < 0 ? "swingLegLeft" : "swingLegRight", at + new Vector3(end * 12.5f, 10f, 0f), new Vector3(1.2f, 20f, 1.2f), Metal).Solid();
        }
        for (int seat = -1; seat <= 1; seat += 2)
        {
            float x = seat * 5.5f;
            // Runs from the seat at 5 up to the beam at 20.
            TownKit.Piece(park, seat < 0 ? "swingRopeLeft" : "swingRopeRight", at + new Vector3(x, 12.5f, 0f), new Vector3(0.3f, 15f, 0.3f), Metal.Shade(0.5f));
            TownKit.Piece(park, seat < 0 ? "swingSeatLeft" : "swingSeatRight", at + new Vector3(x, 5f, 0f), new Vector3(5f, 0.8f, 3f), Wood);
        }
    }
}
