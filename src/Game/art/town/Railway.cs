using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A single railway track along the object's x axis: a ballast bed, wooden sleepers and two steel rails. Flat, so
/// nothing on it is solid; the scene fences it where nobody may cross.
/// </summary>
public sealed class Railway : Behaviour
{
    private const float Gauge = 10.7f;
    private const float SleeperSpacing = 6f;
    private static readonly Color Ballast = Color.FromBytes(86, 80, 88);
    private static readonly Color Sleeper = Color.FromBytes(74, 58, 52);
    private static readonly Color Rail = Color.FromBytes(168, 160, 170);

    private float length = 800f;

    protected override void OnStart()
    {
        SceneObject track = Object;
        TownKit.Piece(track, "ballast", new Vector3(0f, 0.5f, 0f), new Vector3(length, 1f, 24f), Ballast);
        TownKit.Piece(track, "ballastEdgeN", new Vector3(0f, 0.3f, 13f), new Vector3(length, 0.6f, 3f), Ballast.Shade(0.85f));
        TownKit.Piece(track, "ballastEdgeS", new Vector3(0f, 0.3f, -13f), new Vector3(length, 0.6f, 3f), Ballast.Shade(0.85f));
        for (float x = -length / 2f + SleeperSpacing / 2f; x < length / 2f; x += SleeperSpacing)
        {
            TownKit.Piece(track, $"sleeper{(int)x}", new Vector3(x, 1.2f, 0f), new Vector3(2.2f, 0.6f, 17f), Sleeper);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            string name = side < 0 ? "S" : "N";
            TownKit.Piece(track, "rail" + name, new Vector3(0f, 1.9f, side * Gauge / 2f), new Vector3(length, 0.9f, 0.8f), Rail);
        }
    }
}
