using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A low station platform along the object's x axis, its track side to -z: worn concrete with a white edge, the
/// yellow tactile strip, benches, a few lamps and the station's name board (white, a blue stripe) in the middle. Low enough to walk onto.
/// </summary>
public sealed class Platform : Behaviour
{
    private static readonly Color Concrete = Color.FromBytes(128, 122, 130);
    private static readonly Color Tactile = Color.FromBytes(214, 180, 72);
    private static readonly Color Iron = Color.FromBytes(61, 58, 69);
    private static readonly Color Wood = Color.FromBytes(122, 90, 70);

    private float length = 260f;
    private float width = 24f;

    protected override void OnStart()
    {
        SceneObject platform = Object;
        TownKit.Piece(platform, "slab", new Vector3(0f, 0.6f, 0f), new Vector3(length, 1.2f, width), Concrete);
        TownKit.Piece(platform, "edge", new Vector3(0f, 1.25f, -width / 2f + 0.8f), new Vector3(length, 0.1f, 1.6f), Color.FromBytes(222, 218, 210));
        TownKit.Piece(platform, "tactile", new Vector3(0f, 1.25f, -width / 2f + 4.5f), new Vector3(length, 0.1f, 2.4f), Tactile);
        TownKit.Piece(platform, "face", new Vector3(0f, 0.6f, -width / 2f - 0.2f), new Vector3(length, 1.2f, 0.4f), Concrete.Shade(0.7f));
        for (int i = 0; i < 4; i++)
        {
            float x = -length * 0.375f + i * length / 4f;
            TownKit.Piece(platform, $"lampPost{i}", new Vector3(x, 15f, width / 2f - 3f), new Vector3(1.2f, 14f, 1.2f), Iron, Primitive.Cylinder).Solid();
            TownKit.Piece(platform, $"lampShade{i}", new Vector3(x, 29f, width / 2f - 5f), new Vector3(5f, 0.8f, 3f), Iron);
            TownKit.Piece(platform, $"lamp{i}", new Vector3(x, 28.2f, width / 2f - 5f), new Vector3(4f, 0.8f, 2f), Color.FromBytes(255, 236, 190), emissive: true);
        }
        for (int i = 0; i < 2; i++)
        {
            float x = (i == 0 ? -1 : 1) * length * 0.42f;
            TownKit.Piece(platform, $"bench{i}", new Vector3(x, 4.2f, width / 2f - 4f), new Vector3(16f, 1f, 4f), Wood).Solid();
            TownKit.Piece(platform, $"benchBack{i}", new Vector3(x, 7f, width / 2f - 2f), new Vector3(16f, 4f, 0.8f), Wood.Shade(0.85f));
        }
        // The name board, as on every small station.
        TownKit.Piece(platform, "boardLegL", new Vector3(-9f, 8f, width / 2f - 2f), new Vector3(0.8f, 14f, 0.8f), Iron).Solid();
        TownKit.Piece(platform, "boardLegR", new Vector3(9f, 8f, width / 2f - 2f), new Vector3(0.8f, 14f, 0.8f), Iron).Solid();
        TownKit.Piece(platform, "board", new Vector3(0f, 16f, width / 2f - 2.3f), new Vector3(24f, 7f, 0.6f), Color.FromBytes(236, 234, 226));
        TownKit.Piece(platform, "boardStripe", new Vector3(0f, 13.2f, width / 2f - 2.7f), new Vector3(24f, 1.2f, 0.3f), Color.FromBytes(64, 92, 150));
    }
}
