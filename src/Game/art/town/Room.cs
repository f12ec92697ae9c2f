using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// The inside of a house seen through its missing front wall (the object's -z side faces the viewer): wooden
/// floor, three walls with a shut door at the back and a window on the left, a low table under a hanging lamp,
/// and, unless <see cref="stairs"/> is off, a staircase up the right wall.
/// </summary>
public sealed class Room : Behaviour
{
    private float width = 80f;
    private float depth = 56f;
    private float height = 34f;
    private Color wallColor = Color.FromBytes(196, 178, 150);
    private Color floorColor = Color.FromBytes(120, 86, 62);
    private Color windowColor = Color.FromBytes(236, 138, 100);
    private bool stairs = true;

    protected override void OnStart()
    {
        SceneObject room = Object;
        TownKit.Piece(room, "floor", new Vector3(0f, 0.5f, 0f), new Vector3(width, 1f, depth), floorColor);
        TownKit.Piece(room, "backWall", new Vector3(0f, height / 2f, depth / 2f), new Vector3(width, height, 1.5f), wallColor);
        TownKit.Piece(room, "leftWall", new Vector3(-width / 2f, height / 2f, 0f), new Vector3(1.5f, height, depth), wallColor.Shade(0.85f));
        TownKit.Piece(room, "rightWall", new Vector3(width / 2f, height / 2f, 0f), new Vector3(1.5f, height, depth), wallColor.Shade(0.85f));
        TownKit.Piece(room, "skirting", new Vector3(0f, 1.5f, depth / 2f - 1f), new Vector3(width, 2f, 0.6f), floorColor.Shade(0.7f));

        // The daughter's door, shut, at the back; a little name plate on it.
        TownKit.Piece(room, "door", new Vector3(-width * 0.18f, 10f, depth / 2f - 1f), new Vector3(10f, 20f, 0.8f), Color.FromBytes(150, 112, 84));
        TownKit.Piece(room, "doorKnob", new Vector3(-width * 0.18f + 3.6f, 9.5f, depth / 2f - 1.6f), new Vector3(0.9f, 0.9f, 0.9f), Color.FromBytes(214, 190, 120), Primitive.Sphere);
        TownKit.Piece(room, "namePlate", new Vector3(-width * 0.18f, 15.5f, depth / 2f - 1.5f), new Vector3(4f, 1.8f, 0.3f), Color.FromBytes(238, 226, 200));

        TownKit.Piece(room, "window", new Vector3(-width / 2f + 1f, height * 0.55f, depth * 0.05f), new Vector3(0.5f, 11f, 16f), windowColor, emissive: true);
        TownKit.Piece(room, "curtain", new Vector3(-width / 2f + 1.5f, height * 0.55f, depth * 0.05f - 9f), new Vector3(0.8f, 14f, 3f), Color.FromBytes(128, 82, 96));

        TownKit.Piece(room, "table", new Vector3(width * 0.08f, 4.5f, -depth * 0.05f), new Vector3(18f, 1.2f, 12f), floorColor.Shade(1.25f));
        TownKit.Piece(room, "tableLegs", new Vector3(width * 0.08f, 2f, -depth * 0.05f), new Vector3(16f, 4f, 10f), floorColor.Shade(0.6f));
        TownKit.Piece(room, "lampCord", new Vector3(width * 0.08f, height - 5f, -depth * 0.05f), new Vector3(0.3f, 10f, 0.3f), Color.FromBytes(40, 36, 44));
        TownKit.Piece(room, "lamp", new Vector3(width * 0.08f, height - 11f, -depth * 0.05f), new Vector3(6f, 3f, 6f), Color.FromBytes(255, 226, 170), Primitive.Sphere, emissive: true);

        for (int step = 0; stairs && step < 7; step++)
        {
            float rise = 3f * (step + 1);
            TownKit.Piece(room, $"stair{step}", new Vector3(width / 2f - 7f, rise / 2f, depth / 2f - 6f - step * 4f), new Vector3(12f, rise, 4f), floorColor.Shade(0.9f + step * 0.03f));
        }
    }
}
