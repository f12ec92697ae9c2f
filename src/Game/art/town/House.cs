using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A two-storey house with a gabled roof, its front to the object's forward (+z). <see cref="litWindows"/> gives
/// the front windows floor by floor from the ground up, "1" lit and "0" dark ("101,010"); the door takes the
/// ground-floor place at <see cref="doorColumn"/> (counted from the left as seen from the street).
/// </summary>
public sealed class House : Behaviour
{
    private const float WindowWidth = 10f;
    private const float WindowHeight = 8f;

    private float width = 60f;
    private float depth = 44f;
    private float height = 36f;
    private Color wallColor = Color.FromBytes(205, 184, 161);
    private Color roofColor = Color.FromBytes(91, 63, 79);
    private Color doorColor = Color.FromBytes(90, 59, 51);
    private string litWindows = "101,010";
    private int doorColumn;

    protected override void OnStart()
    {
        SceneObject house = Object;
        TownKit.Piece(house, "walls", new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wallColor).Solid();
        BuildRoof(house);
        BuildFront(house);
    }

    // A 45° roof: two slabs meeting over the middle, and a diamond inside the walls whose top fills each gable.
    private void BuildRoof(SceneObject house)
    {
        const float thickness = 2.4f;
        float slope = depth / 2f * MathF.Sqrt(2f) + 4f;
        float rise = depth / 4f;
        float lift = thickness / 2f / MathF.Sqrt(2f);
        TownKit.Piece(house, "roofFront", new Vector3(0f, height + rise + lift, depth / 4f + lift), new Vector3(width + 6f, thickness, slope), roofColor, euler: new Vector3(45f, 0f, 0f));
        TownKit.Piece(house, "roofBack", new Vector3(0f, height + rise + lift, -depth / 4f - lift), new Vector3(width + 6f, thickness, slope), roofColor, euler: new Vector3(-45f, 0f, 0f));
        float side = depth / MathF.Sqrt(2f);
        TownKit.Piece(house, "gables", new Vector3(0f, height, 0f), new Vector3(width - 0.4f, side, side), wallColor.Shade(0.92f), euler: new Vector3(45f, 0f, 0f));
    }

    private void BuildFront(SceneObject house)
    {
        string[] floors = litWindows.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        float face = depth / 2f + 0.3f;
        float floorHeight = height / Math.Max(floors.Length, 1);
        for (int floor = 0; floor < floors.Length; floor++)
        {
            string row = floors[floor];
            float spacing = width / row.Length;
            for (int column = 0; column < row.Length; column++)
            {
                // Seen from the street the house's left is its own +x.
                float x = width / 2f - spacing * (column + 0.5f);
                if (floor == 0 && column == doorColumn)
                {
                    TownKit.Piece(house, "door", new Vector3(x, 9f, face), new Vector3(9f, 18f, 0.8f), doorColor);
                    TownKit.Piece(house, "doorLamp", new Vector3(x + 6.5f, 15f, face + 0.6f), new Vector3(1.6f, 1.6f, 1.6f), TownKit.LitWindow, emissive: true);
                    continue;
                }
                bool lit = row[column] == '1';
                Color glass = lit ? ((floor + column) % 2 == 0 ? TownKit.LitWindow : TownKit.WarmWindow) : TownKit.DarkWindow;
                float y = floorHeight * floor + floorHeight * 0.55f;
                TownKit.Piece(house, $"window{floor}{column}", new Vector3(x, y, face), new Vector3(WindowWidth, WindowHeight, 0.6f), glass, emissive: lit);
                TownKit.Piece(house, $"sill{floor}{column}", new Vector3(x, y - WindowHeight / 2f - 0.5f, face + 0.4f), new Vector3(WindowWidth + 2f, 1f, 1.2f), wallColor.Shade(0.7f));
            }
        }
    }
}
