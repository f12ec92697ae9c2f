using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A bird box grown to a person's size: a square cage of thin iron bars on a wooden base, with a pointed roof and
/// a ring to hang it by. Its door (on the -z side) is shut. Someone can sit inside it.
/// </summary>
public sealed class BirdBox : Behaviour
{
    private float width = 24f;
    private float height = 30f;
    private float barSpacing = 2.4f;
    private Color barColor = Color.FromBytes(112, 98, 70);
    private Color baseColor = Color.FromBytes(82, 56, 42);

    protected override void OnStart()
    {
        SceneObject box = Object;
        float half = width / 2f;
        TownKit.Piece(box, "base", new Vector3(0f, 0.75f, 0f), new Vector3(width + 1f, 1.5f, width + 1f), baseColor, shadow: true).Solid();
        TownKit.Piece(box, "topFrame", new Vector3(0f, height, 0f), new Vector3(width + 0.6f, 0.8f, width + 0.6f), barColor);
        TownKit.Piece(box, "roof", new Vector3(0f, height + 5f, 0f), new Vector3(width * 1.35f, 5f, width * 1.35f), barColor.Shade(0.8f), Primitive.Cone, euler: new Vector3(0f, 45f, 0f));
        TownKit.Piece(box, "ring", new Vector3(0f, height + 11f, 0f), new Vector3(2.4f, 2.4f, 0.4f), barColor.Shade(1.2f), Primitive.Sphere);
        for (int side = -1; side <= 1; side += 2)
        {
            TownKit.Piece(box, $"railX{side}", new Vector3(0f, height * 0.35f, side * half), new Vector3(width, 0.5f, 0.5f), barColor.Shade(0.9f));
            TownKit.Piece(box, $"railZ{side}", new Vector3(side * half, height * 0.35f, 0f), new Vector3(0.5f, 0.5f, width), barColor.Shade(0.9f));
        }
        int bars = (int)(width / barSpacing);
        for (int i = 0; i <= bars; i++)
        {
            float along = -half + i * width / bars;
            Bar(box, $"barFront{i}", along, -half);
            Bar(box, $"barBack{i}", along, half);
            Bar(box, $"barLeft{i}", -half, along);
            Bar(box, $"barRight{i}", half, along);
        }
        TownKit.Piece(box, "doorLatch", new Vector3(width * 0.2f, height * 0.45f, -half - 0.4f), new Vector3(1.2f, 1.6f, 0.4f), barColor.Shade(1.3f));
        // A perch across the back, as in a real bird box.
        TownKit.Piece(box, "perch", new Vector3(0f, height * 0.7f, half - 3f), new Vector3(width - 1f, 0.5f, 0.5f), baseColor.Shade(1.3f));
    }

    private void Bar(SceneObject box, string part, float x, float z) =>
        TownKit.Piece(box, part, new Vector3(x, height / 2f, z), new Vector3(0.35f, height / 2f, 0.35f), barColor, Primitive.Cylinder);
}
