/*
 * Assembles a static room on start, from pieces centred on the object's origin with the floor at
 * the bottom and the -z side left open. Walls, window and lamp follow the size fields, while
 * furniture and wall hangings keep fixed heights and sizes, so a much smaller room needs those
 * numbers revisited. Flat details are layered by small steps in depth, so that each shows in front
 * of what it hangs on.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A small station's waiting room seen through its open front (the object's -z side faces the viewer): a boarded
/// floor, three wooden walls with a window, benches round the walls, a stove, the timetable and a notice board
/// where travellers pin notes, under a bare lamp.
/// </summary>
public sealed class WaitingRoom : Behaviour
{
    private static readonly Color Wood = Color.FromBytes(150, 112, 84);
    private static readonly Color Floor = Color.FromBytes(106, 80, 62);
    private static readonly Color Paper = Color.FromBytes(238, 228, 204);

    private float width = 70f;
    private float depth = 40f;
    private float height = 26f;

    protected override void OnStart()
    {
        SceneObject room = Object;
        TownKit.Piece(room, "floor", new Vector3(0f, 0.4f, 0f), new Vector3(width, 0.8f, depth), Floor);
        TownKit.Piece(room, "backWall", new Vector3(0f, height / 2f, depth / 2f), new Vector3(width, height, 1.5f), Wood).Solid();
        TownKit.Piece(room, "leftWall", new Vector3(-width / 2f, height / 2f, 0f), new Vector3(1.5f, height, depth), Wood.Shade(0.85f)).Solid();
        TownKit.Piece(room, "rightWall", new Vector3(width / 2f, height / 2f, 0f), new Vector3(1.5f, height, depth), Wood.Shade(0.85f)).Solid();
        // Covers only the back strip, z 13 to 21 at the default depth, so the rest of the room
        // stays open from above.
        TownKit.Piece(room, "eaves", new Vector3(0f, height + 0.8f, depth / 2f - 3f), new Vector3(width + 4f, 1.6f, 8f), Color.FromBytes(70, 62, 76));
        // The back wall's inner face is at z 19.25; the pane spans 18.9 to 19.3, so it shows on
        // the room side, with the bar further forward.
        TownKit.Piece(room, "window", new Vector3(width * 0.25f, height * 0.6f, depth / 2f - 0.9f), new Vector3(16f, 8f, 0.4f), Color.FromBytes(236, 138, 100), emissive: true);
        TownKit.Piece(room, "windowBar", new Vector3(width * 0.25f, height * 0.6f, depth / 2f - 1.1f), new Vector3(0.6f, 8f, 0.4f), Wood.Shade(0.6f));

        TownKit.Piece(room, "benchBack", new Vector3(0f, 3.5f, depth / 2f - 4f), new Vector3(width - 6f, 1f, 5f), Wood.Shade(1.2f)).Solid();
        // Ends at z 14, just past the back bench's front edge at 13.5, so the two benches join in
        // the corner.
        TownKit.Piece(room, "benchLeft", new Vector3(-width / 2f + 4f, 3.5f, 0f), new Vector3(5f, 1f, depth - 12f), Wood.Shade(1.2f)).Solid();
        TownKit.Piece(room, "stove", new Vector3(width * 0.28f, 4.5f, 2f), new Vector3(5f, 4.5f, 5f), Color.FromBytes(52, 48, 56), Primitive.Cylinder).Solid();
        TownKit.Piece(room, "stoveGlow", new Vector3(width * 0.28f, 3.5f, -0.6f), new Vector3(2.4f, 1.6f, 0.4f), Color.FromBytes(255, 140, 60), emissive: true);
        // Does not follow the height field, so a lower room needs a shorter pipe.
        TownKit.Piece(room, "stovePipe", new Vector3(width * 0.28f, 17f, 2f), new Vector3(1.2f, 8f, 1.2f), Color.FromBytes(52, 48, 56), Primitive.Cylinder);

        TownKit.Piece(room, "timetable", new Vector3(-width * 0.22f, 15f, depth / 2f - 0.9f), new Vector3(12f, 9f, 0.3f), Paper);
        for (int line = 0; line < 5; line++)
        {
            // Rows step down from 18 to 11.6, inside the sheet's 10.5 to 19.5, and stand slightly
            // proud of it.
            TownKit.Piece(room, $"timetableLine{line}", new Vector3(-width * 0.22f, 18f - line * 1.6f, depth / 2f - 1.1f), new Vector3(10f, 0.35f, 0.2f), Color.FromBytes(60, 56, 70));
        }
        // The notice board the two of them will leave their notes on.
        TownKit.Piece(room, "board", new Vector3(-width / 2f + 0.9f, 14f, 4f), new Vector3(0.4f, 9f, 14f), Color.FromBytes(168, 128, 86));
        // The board's face is at x -33.9, exactly where the notes' backs begin.
        TownKit.Piece(room, "note1", new Vector3(-width / 2f + 1.2f, 15f, 1f), new Vector3(0.2f, 3f, 2.6f), Paper);
        TownKit.Piece(room, "note2", new Vector3(-width / 2f + 1.2f, 13f, 6.5f), new Vector3(0.2f, 2.6f, 3f), Color.FromBytes(240, 214, 170));

        TownKit.Piece(room, "lampCord", new Vector3(0f, height - 2f, 2f), new Vector3(0.2f, 4f, 0.2f), Color.FromBytes(30, 28, 34));
        // The lamp's top, at 22.7, overlaps the cord's lower end at 22, leaving no gap.
        TownKit.Piece(room, "lamp", new Vector3(0f, height - 4.5f, 2f), new Vector3(2.4f, 2.4f, 2.4f), Color.FromBytes(255, 232, 170), Primitive.Sphere, emissive: true);
    }
}
