using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// A flight of concrete steps going down along the object's forward (+z) from its origin, with a hand rail on each
/// side. Nobody climbs them here: they show where a way leads on.
/// </summary>
public sealed class Stairs : Behaviour
{
    private float width = 24f;
    private int steps = 12;
    private float rise = 3f;
    private float run = 4f;
    private Color color = Color.FromBytes(132, 126, 138);

    protected override void OnStart()
    {
        SceneObject stairs = Object;
        for (int i = 0; i < steps; i++)
        {
            float top = -rise * i;
            TownKit.Piece(stairs, $"step{i}", new Vector3(0f, top - rise / 2f, run * (i + 0.5f)), new Vector3(width, rise, run), i % 2 == 0 ? color : color.Shade(0.9f));
        }
        float length = run * steps;
        float drop = rise * steps;
        for (int side = -1; side <= 1; side += 2)
        {
            string name = side < 0 ? "L" : "R";
            var from = new Vector3(side * width / 2f, 7f, 0f);
            var to = new Vector3(side * width / 2f, 7f - drop, length);
            TownKit.Bar(stairs, $"handRail{name}", Transform.TransformPoint(from), Transform.TransformPoint(to), 0.8f, color.Shade(0.6f));
        }
    }
}
