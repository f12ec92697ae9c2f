using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;
using Yume.Game.Art.Painting;

namespace Yume.Game.Tests.Art;

public sealed class PaintingTests
{
    private static byte AlphaAt(Texture t, int x, int y) => t.Rgba[(y * t.Width + x) * 4 + 3];

    [Fact]
    public void Overlapping_parts_of_a_union_leave_no_seam_where_one_edge_runs_inside_the_other()
    {
        var canvas = new PaintCanvas(64, 64);
        Region blob = Region.Circle(new Vector2(24, 32), 16).Union(Region.Circle(new Vector2(40, 32), 16));
        canvas.Fill(blob.Grown(-2f), Color.White);
        Texture t = canvas.ToTexture("union");
        // Along the middle row, from deep in the left disc across the right one's edge into the right disc.
        for (int x = 12; x <= 52; x++)
        {
            Assert.Equal(255, AlphaAt(t, x, 32));
        }
    }
}
