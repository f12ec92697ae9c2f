using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A school building of a few floors, centred on the object: rows of classroom windows on its front (+z) and
/// back, a glazed entrance and a clock at the front, a railing round the flat roof. The walls are solid.
/// </summary>
public sealed class School : Behaviour
{
    private const float WindowWidth = 12f;
    private const float WindowHeight = 8f;

    private float width = 200f;
    private float depth = 30f;
    private int floors = 3;
    private float floorHeight = 14f;
    private Color wallColor = Color.FromBytes(196, 190, 182);
    private string litWindows = "0010000100,0100001000,0000100001";

    protected override void OnStart()
    {
        SceneObject school = Object;
        float height = floors * floorHeight;
        TownKit.Piece(school, "walls", new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wallColor, shadow: true).Solid();
        TownKit.Piece(school, "roof", new Vector3(0f, height + 0.6f, 0f), new Vector3(width + 2f, 1.2f, depth + 2f), wallColor.Shade(0.7f));
        for (int side = -1; side <= 1; side += 2)
        {
            TownKit.Piece(school, side < 0 ? "railBack" : "railFront", new Vector3(0f, height + 4f, side * (depth / 2f - 0.5f)), new Vector3(width, 0.6f, 0.6f), TownKit.DarkWindow.Shade(1.6f));
            TownKit.Piece(school, side < 0 ? "railEndLeft" : "railEndRight", new Vector3(side * (width / 2f - 0.5f), height + 4f, 0f), new Vector3(0.6f, 0.6f, depth), TownKit.DarkWindow.Shade(1.6f));
        }
        for (float x = -width / 2f; x <= width / 2f; x += 10f)
        {
            TownKit.Piece(school, $"railPostF{x:0}", new Vector3(x, height + 2f, depth / 2f - 0.5f), new Vector3(0.4f, 4f, 0.4f), TownKit.DarkWindow.Shade(1.6f));
            TownKit.Piece(school, $"railPostB{x:0}", new Vector3(x, height + 2f, -depth / 2f + 0.5f), new Vector3(0.4f, 4f, 0.4f), TownKit.DarkWindow.Shade(1.6f));
        }
        BuildWindows(school, depth / 2f + 0.3f, "F");
        BuildWindows(school, -depth / 2f - 0.3f, "B");
        TownKit.Piece(school, "entrance", new Vector3(0f, 8f, depth / 2f + 0.4f), new Vector3(22f, 16f, 0.8f), Color.FromBytes(92, 110, 128));
        TownKit.Piece(school, "entranceLight", new Vector3(0f, 17f, depth / 2f + 0.8f), new Vector3(18f, 1.2f, 1f), TownKit.LitWindow, emissive: true);
        TownKit.Piece(school, "clock", new Vector3(0f, height - 4f, depth / 2f + 0.6f), new Vector3(9f, 0.6f, 9f), Color.FromBytes(236, 232, 220), Yume.Engine.Rendering.Primitive.Cylinder, euler: new Vector3(90f, 0f, 0f));
        TownKit.Piece(school, "clockHand", new Vector3(0f, height - 2.6f, depth / 2f + 1.1f), new Vector3(0.6f, 3.2f, 0.3f), TownKit.DarkWindow);
    }

    // The front's windows leave a gap for the entrance on the ground floor; the back's are all classrooms' too.
    private void BuildWindows(SceneObject school, float face, string side)
    {
        string[] rows = litWindows.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        int columns = (int)(width / 20f);
        for (int floor = 0; floor < floors; floor++)
        {
            string row = rows.Length > 0 ? rows[floor % rows.Length] : "";
            for (int column = 0; column < columns; column++)
            {
                float x = -width / 2f + 20f * (column + 0.5f);
                if (floor == 0 && MathF.Abs(x) < 14f)
                {
                    continue;
                }
                bool lit = side == "F" && column < row.Length && row[column] == '1';
                float y = floorHeight * floor + floorHeight * 0.55f;
                TownKit.Piece(school, $"window{side}{floor}_{column}", new Vector3(x, y, face), new Vector3(WindowWidth, WindowHeight, 0.6f),
                    lit ? TownKit.LitWindow : TownKit.DarkWindow, emissive: lit);
            }
            TownKit.Piece(school, $"band{side}{floor}", new Vector3(0f, floorHeight * (floor + 1) - 0.6f, face), new Vector3(width, 1.2f, 0.8f), wallColor.Shade(0.82f));
        }
    }
}
