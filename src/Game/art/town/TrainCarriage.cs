using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// The inside of a commuter carriage seen through its missing near wall (the object's -z side faces the viewer):
/// long bench seats under the windows of the far wall, sliding doors between them, straps on a rail, grab poles,
/// hanging adverts and a strip of lights down the ceiling. The windows are open holes, so the scene's sky shows
/// through them. The carriage runs along x, <see cref="bays"/> window bays long.
/// </summary>
public sealed class TrainCarriage : Behaviour
{
    private const float BayWidth = 30f;
    private const float DoorWidth = 14f;
    private const float Sill = 12f;
    private const float WindowTop = 23f;

    private int bays = 4;
    private float depth = 30f;
    private float height = 28f;
    private Color wallColor = Color.FromBytes(206, 204, 190);
    private Color seatColor = Color.FromBytes(58, 88, 132);
    private Color floorColor = Color.FromBytes(96, 92, 88);
    private Color lightColor = Color.FromBytes(246, 250, 255);
    private bool lit = true;

    private static readonly Color Steel = Color.FromBytes(178, 182, 188);
    private static readonly Color DoorGrey = Color.FromBytes(150, 154, 160);

    private float Length => bays * BayWidth + (bays + 1) * DoorWidth;

    protected override void OnStart()
    {
        SceneObject car = Object;
        float back = depth / 2f;
        float left = -Length / 2f;
        TownKit.Piece(car, "floor", new Vector3(0f, 0.5f, 0f), new Vector3(Length, 1f, depth), floorColor);
        TownKit.Piece(car, "floorMat", new Vector3(0f, 1.05f, -2f), new Vector3(Length, 0.1f, depth * 0.35f), floorColor.Shade(0.8f));
        // The cut edge of the near side: the car's body under the floor, down past the bottom of the picture.
        TownKit.Piece(car, "nearSkirt", new Vector3(0f, -7f, -depth / 2f), new Vector3(Length, 16f, 1.5f), wallColor.Shade(0.45f));
        TownKit.Piece(car, "ceiling", new Vector3(0f, height + 0.5f, 0f), new Vector3(Length, 1f, depth), wallColor.Shade(1.08f));
        TownKit.Piece(car, "wallLow", new Vector3(0f, Sill / 2f, back), new Vector3(Length, Sill, 1.5f), wallColor.Shade(0.9f));
        TownKit.Piece(car, "wallHigh", new Vector3(0f, (WindowTop + height) / 2f, back), new Vector3(Length, height - WindowTop, 1.5f), wallColor);
        EndWall(car, "endLeft", left);
        EndWall(car, "endRight", -left);

        float x = left;
        for (int door = 0; door <= bays; door++)
        {
            Door(car, door, x + DoorWidth / 2f, back);
            x += DoorWidth;
            if (door < bays)
            {
                Bay(car, door, x + BayWidth / 2f, back);
                x += BayWidth;
            }
        }
        TownKit.Piece(car, "strapRail", new Vector3(0f, height - 3f, back - 9f), new Vector3(Length, 0.5f, 0.5f), Steel);
        TownKit.Piece(car, "lights", new Vector3(0f, height - 0.3f, 0f), new Vector3(Length - 8f, 0.6f, 2.2f), lit ? lightColor : lightColor.Shade(0.3f), emissive: lit);
    }

    /// <summary>A window bay: the bench under two open panes, straps and adverts above it.</summary>
    private void Bay(SceneObject car, int n, float cx, float back)
    {
        string id = $"bay{n}";
        TownKit.Piece(car, $"{id}_mullion", new Vector3(cx, (Sill + WindowTop) / 2f, back), new Vector3(1.4f, WindowTop - Sill, 1.5f), Steel);
        TownKit.Piece(car, $"{id}_seatBase", new Vector3(cx, 2.5f, back - 4.5f), new Vector3(BayWidth - 1f, 4f, 6f), seatColor.Shade(0.55f));
        TownKit.Piece(car, $"{id}_seat", new Vector3(cx, 5.3f, back - 4.5f), new Vector3(BayWidth - 1f, 1.8f, 7f), seatColor);
        TownKit.Piece(car, $"{id}_seatBack", new Vector3(cx, 9f, back - 1.4f), new Vector3(BayWidth - 1f, 6.5f, 1.6f), seatColor.Shade(0.9f));
        TownKit.Piece(car, $"{id}_rack", new Vector3(cx, WindowTop + 0.6f, back - 4f), new Vector3(BayWidth - 2f, 0.4f, 6f), Steel.Shade(0.9f));
        for (int s = 0; s < 4; s++)
        {
            float sx = cx - BayWidth * 0.375f + s * BayWidth / 4f;
            TownKit.Piece(car, $"{id}_strap{s}", new Vector3(sx, height - 5f, back - 9f), new Vector3(0.4f, 3.6f, 0.4f), Color.FromBytes(236, 232, 222));
            TownKit.Piece(car, $"{id}_ring{s}", new Vector3(sx, height - 7.5f, back - 9f), new Vector3(1.8f, 1.8f, 0.5f), Color.FromBytes(240, 236, 226), Primitive.Sphere);
        }
        Color[] adverts = { Color.FromBytes(232, 170, 150), Color.FromBytes(170, 200, 226), Color.FromBytes(236, 220, 150) };
        TownKit.Piece(car, $"{id}_advert", new Vector3(cx, height - 4f, back - 14f), new Vector3(12f, 5f, 0.3f), adverts[n % adverts.Length]);
    }

    /// <summary>A pair of shut sliding doors with tall narrow panes, and grab poles at both ends of the benches.</summary>
    private void Door(SceneObject car, int n, float cx, float back)
    {
        string id = $"door{n}";
        TownKit.Piece(car, $"{id}_frame", new Vector3(cx, (Sill + WindowTop) / 2f, back), new Vector3(DoorWidth, WindowTop - Sill, 1.6f), DoorGrey.Shade(0.85f));
        for (int leaf = -1; leaf <= 1; leaf += 2)
        {
            float lx = cx + leaf * DoorWidth / 4f;
            TownKit.Piece(car, $"{id}_leaf{leaf}", new Vector3(lx, WindowTop / 2f, back - 0.9f), new Vector3(DoorWidth / 2f - 0.4f, WindowTop, 0.5f), DoorGrey);
            TownKit.Piece(car, $"{id}_pane{leaf}", new Vector3(lx, 15f, back - 1.2f), new Vector3(DoorWidth / 2f - 3f, 9f, 0.2f), Color.FromBytes(40, 46, 60));
        }
        TownKit.Piece(car, $"{id}_pole", new Vector3(cx + DoorWidth / 2f - 0.5f, height / 2f, back - 8f), new Vector3(0.7f, height / 2f, 0.7f), Steel, Primitive.Cylinder);
    }

    private void EndWall(SceneObject car, string part, float x)
    {
        TownKit.Piece(car, part, new Vector3(x, height / 2f, 0f), new Vector3(1.5f, height, depth), wallColor.Shade(0.82f));
        TownKit.Piece(car, $"{part}_gangway", new Vector3(x + MathF.Sign(-x) * 0.9f, 11f, 4f), new Vector3(0.3f, 22f, 10f), DoorGrey);
        TownKit.Piece(car, $"{part}_gangwayPane", new Vector3(x + MathF.Sign(-x) * 1.1f, 14f, 4f), new Vector3(0.2f, 9f, 6f), Color.FromBytes(30, 34, 46));
    }
}
