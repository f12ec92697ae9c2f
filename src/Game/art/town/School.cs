/*
 * Builds the school once, in OnStart, from pieces placed in the object's own space. The wall block
 * comes first and is the only piece made solid; roof parts, windows and entrance are added to it
 * as decoration. OnStart passes the total height to BuildEntrance, while BuildWindows works from
 * the floor fields. The two share the middle of the ground floor: BuildWindows leaves it empty and
 * BuildEntrance fills it.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A three-storey school building along the object's x axis, its front to forward (+z): long rows of classroom
/// windows, a flat roof with a parapet, an entrance hall in the middle under a clock. <see cref="litWindows"/>
/// names the few windows still lit, as "floor:column" pairs counted from the ground and from the left.
/// </summary>
public sealed class School : Behaviour
{
    private const float WindowWidth = 12f;
    private const float WindowHeight = 9f;
    private static readonly Color PaleWindow = Color.FromBytes(196, 214, 255);

    private float width = 220f;
    private float depth = 40f;
    private int floors = 3;
    private float floorHeight = 17f;
    private Color wallColor = Color.FromBytes(200, 194, 184);
    private Color trimColor = Color.FromBytes(150, 143, 140);
    private string litWindows = "0:2,1:9,2:4";

    protected override void OnStart()
    {
        SceneObject school = Object;
        float height = floors * floorHeight;
        TownKit.Piece(school, "walls", new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wallColor, shadow: true).Solid();
        TownKit.Piece(school, "parapet", new Vector3(0f, height + 1.5f, 0f), new Vector3(width + 2f, 3f, depth + 2f), trimColor);
        // The parapet is a full block up to height + 3, so the roof slab must top it, here by 0.1,
        // to show as a darker surface inside a 2.5-wide rim.
        TownKit.Piece(school, "roof", new Vector3(0f, height + 2.6f, 0f), new Vector3(width - 3f, 1f, depth - 3f), trimColor.Shade(0.6f));
        TownKit.Piece(school, "waterTank", new Vector3(width / 3f, height + 9f, -4f), new Vector3(12f, 10f, 12f), trimColor.Shade(0.8f), Primitive.Cylinder);
        BuildWindows(school);
        BuildEntrance(school, height);
    }

    private void BuildWindows(SceneObject school)
    {
        // A set drops duplicates, and an empty string lights nothing. Spaces are trimmed around a
        // pair but not inside it, so "0: 2" matches no window.
        var lit = new HashSet<string>(litWindows.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
        float face = depth / 2f + 0.3f;
        // Rounding down keeps the spacing at 18 or more, wider than a window: 220 / 18 gives 12
        // columns, spaced about 18.33.
        int columns = (int)(width / 18f);
        float spacing = width / columns;
        for (int floor = 0; floor < floors; floor++)
        {
            float y = floor * floorHeight + floorHeight * 0.55f;
            TownKit.Piece(school, $"band{floor}", new Vector3(0f, floor * floorHeight + 0.6f, face + 0.2f), new Vector3(width, 1.2f, 0.8f), trimColor);
            for (int column = 0; column < columns; column++)
            {
                // The entrance hall takes the middle two places on the ground floor.
                if (floor == 0 && Math.Abs(column - (columns - 1) / 2f) < 1f)
                {
                    continue;
                }
                float x = -width / 2f + spacing * (column + 0.5f);
                bool on = lit.Contains($"{floor}:{column}");
                TownKit.Piece(school, $"window{floor}_{column}", new Vector3(x, y, face), new Vector3(WindowWidth, WindowHeight, 0.6f), on ? PaleWindow : TownKit.DarkWindow, emissive: on);
            }
        }
    }

    private void BuildEntrance(SceneObject school, float height)
    {
        float face = depth / 2f;
        TownKit.Piece(school, "porch", new Vector3(0f, 13f, face + 5f), new Vector3(34f, 1.6f, 10f), trimColor);
        TownKit.Piece(school, "doors", new Vector3(0f, 6f, face + 0.4f), new Vector3(26f, 12f, 0.6f), Color.FromBytes(58, 66, 78));
        // The quarter turn about x tips the cylinder's axis from upright to forward, so its round
        // face looks out from the wall.
        TownKit.Piece(school, "clockFace", new Vector3(0f, height - 6f, face + 0.5f), new Vector3(8f, 0.6f, 8f), Color.FromBytes(238, 232, 214), Primitive.Cylinder, euler: new Vector3(90f, 0f, 0f));
        // The hand turns about its own centre, so it is shifted up and sideways to bring its lower
        // end near the middle of the clock.
        TownKit.Piece(school, "clockHand", new Vector3(0.9f, height - 5f, face + 1f), new Vector3(0.5f, 3f, 0.3f), Color.FromBytes(40, 36, 44), euler: new Vector3(0f, 0f, -30f));
    }
}
