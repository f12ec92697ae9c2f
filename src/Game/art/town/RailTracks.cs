using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// Railway tracks along the object's x axis, side by side across its z axis: a ballast bed, sleepers and two
/// steel rails each, the rails catching the dusk a little.
/// </summary>
public sealed class RailTracks : Behaviour
{
    private const float Gauge = 11f;
    private const float SleeperSpacing = 6f;

    private float length = 300f;
    private int tracks = 2;
    private float spacing = 26f;
    private Color ballastColor = Color.FromBytes(74, 68, 78);
    private Color sleeperColor = Color.FromBytes(64, 50, 48);
    private Color railColor = Color.FromBytes(168, 160, 178);

    protected override void OnStart()
    {
        SceneObject rails = Object;
        float first = -(tracks - 1) * spacing / 2f;
        for (int track = 0; track < tracks; track++)
        {
            float z = first + track * spacing;
            TownKit.Piece(rails, $"ballast{track}", new Vector3(0f, 0.6f, z), new Vector3(length, 1.2f, Gauge + 8f), ballastColor);
            int sleepers = (int)(length / SleeperSpacing);
            for (int i = 0; i < sleepers; i++)
            {
                float x = -length / 2f + SleeperSpacing * (i + 0.5f);
                TownKit.Piece(rails, $"sleeper{track}_{i}", new Vector3(x, 1.5f, z), new Vector3(2.2f, 0.7f, Gauge + 4f), sleeperColor);
            }
            for (int side = -1; side <= 1; side += 2)
            {
                TownKit.Piece(rails, $"rail{track}{(side < 0 ? "L" : "R")}", new Vector3(0f, 2.3f, z + side * Gauge / 2f), new Vector3(length, 0.9f, 0.7f), railColor);
            }
        }
    }
}
