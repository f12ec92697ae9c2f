/*
 * Builds the train once, in OnStart, centred on the object's origin. OnStart works out the total
 * length, hands each car's centre to BuildCar, then puts lamps and a front window on the two ends
 * of the row. All pieces belong to the train object, so they move with it.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A local train of a few cars coupled along the object's x axis, its front at +x: cream and maroon bodies with
/// warmly lit windows all down both sides, doors, a grey roof, bogies, and a headlamp on the leading car. Nothing of
/// it is solid: it moves, and the scene keeps people off the track instead.
/// </summary>
public sealed class Train : Behaviour
{
    private const float CarLength = 58f;
    private const float Gap = 2f;
    private const float Width = 26f;
    private const float Height = 28f;
    private static readonly Color Cream = Color.FromBytes(226, 214, 188);
    private static readonly Color Maroon = Color.FromBytes(124, 44, 52);
    private static readonly Color Roof = Color.FromBytes(110, 108, 116);
    private static readonly Color Under = Color.FromBytes(38, 36, 42);
    private static readonly Color Door = Color.FromBytes(176, 166, 146);

    private int cars = 3;

    protected override void OnStart()
    {
        SceneObject train = Object;
        // There is one gap fewer than there are cars: three cars make 3 * 58 + 2 * 2 = 178, with
        // centres at -60, 0 and 60.
        float total = cars * CarLength + (cars - 1) * Gap;
        for (int car = 0; car < cars; car++)
        {
            float x = -total / 2f + CarLength / 2f + car * (CarLength + Gap);
            BuildCar(train, $"car{car}", x);
        }
        float front = total / 2f;
        TownKit.Piece(train, "headlamp", new Vector3(front + 0.3f, 10f, 0f), new Vector3(1f, 3f, 3f), Color.FromBytes(255, 246, 214), Primitive.Sphere, emissive: true);
        TownKit.Piece(train, "frontWindow", new Vector3(front + 0.2f, 19f, 0f), new Vector3(0.4f, 6f, 16f), TownKit.LitWindow.Shade(0.8f), emissive: true);
        TownKit.Piece(train, "tailLamp", new Vector3(-front - 0.3f, 8f, 8f), new Vector3(1f, 2f, 2f), Color.FromBytes(220, 40, 40), Primitive.Sphere, emissive: true);
    }

    /// <summary>
    /// Builds one car around its centre x, using the name as a prefix to keep piece names apart
    /// between cars. Skirt and belt are slightly wider than the body so that their maroon shows
    /// over the cream.
    /// </summary>
    private static void BuildCar(SceneObject train, string name, float x)
    {
        // The body spans 6 to 26. Its centre is a fixed 16, so a change to Height needs this
        // centre and the other fixed heights adjusted too.
        TownKit.Piece(train, name + "Body", new Vector3(x, 16f, 0f), new Vector3(CarLength, Height - 8f, Width), Cream, shadow: true);
        TownKit.Piece(train, name + "Skirt", new Vector3(x, 7.5f, 0f), new Vector3(CarLength, 5f, Width + 0.2f), Maroon);
        TownKit.Piece(train, name + "Belt", new Vector3(x, 13.5f, 0f), new Vector3(CarLength, 1.2f, Width + 0.3f), Maroon);
        TownKit.Piece(train, name + "Roof", new Vector3(x, Height - 1f, 0f), new Vector3(CarLength - 1f, 2.4f, Width - 2f), Roof);
        TownKit.Piece(train, name + "Under", new Vector3(x, 3.5f, 0f), new Vector3(CarLength - 8f, 3f, Width - 6f), Under);
        for (int bogie = -1; bogie <= 1; bogie += 2)
        {
            // Adding 1 turns the ends -1 and 1 into the name suffixes 0 and 2, as for the doors
            // below.
            TownKit.Piece(train, $"{name}Bogie{bogie + 1}", new Vector3(x + bogie * (CarLength / 2f - 9f), 3f, 0f), new Vector3(12f, 4f, Width - 4f), Under.Shade(0.8f));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * (Width / 2f + 0.2f);
            string s = side < 0 ? "S" : "N";
            for (int w = 0; w < 6; w++)
            {
                // Six windows at steps of 9.2 run from x - 23 to x + 23, evenly about the car's
                // centre.
                float wx = x - CarLength / 2f + 6f + w * 9.2f;
                TownKit.Piece(train, $"{name}Window{s}{w}", new Vector3(wx, 18.5f, z), new Vector3(6.6f, 5.6f, 0.3f), TownKit.LitWindow, emissive: true);
            }
            for (int d = -1; d <= 1; d += 2)
            {
                // Doors overlap the windows behind them, so they stand further out, at 0.35
                // against 0.2, and their glass further still at 0.5. Equal offsets would make the
                // surfaces clash.
                TownKit.Piece(train, $"{name}Door{s}{d + 1}", new Vector3(x + d * 16f, 12.5f, side * (Width / 2f + 0.35f)), new Vector3(7.4f, 15f, 0.3f), Door);
                TownKit.Piece(train, $"{name}DoorGlass{s}{d + 1}", new Vector3(x + d * 16f, 17.5f, side * (Width / 2f + 0.5f)), new Vector3(5f, 4.6f, 0.2f), TownKit.WarmWindow, emissive: true);
            }
        }
    }
}
