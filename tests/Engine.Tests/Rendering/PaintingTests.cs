using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;
using Yume.Engine.Rendering.Painting;

namespace Yume.Engine.Tests.Rendering;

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

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.75f)]
    public void A_slice_on_a_unit_square_sweeps_clockwise_from_twelve_o_clock(float done)
    {
        PaintCanvas canvas = PaintCanvas.UnitSquare(100);
        canvas.Fill(Region.Sector(Vector2.Zero, 1f, 90f, -360f * done), Color.White);
        Texture t = canvas.ToTexture("slice");
        for (float turn = 0.02f; turn < 1f; turn += 0.05f)
        {
            (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
            // Twelve o'clock is the top row; a quarter turn later is the right edge.
            int x = (int)(50 + sin * 35), y = (int)(50 - cos * 35);
            if (MathF.Abs(turn - done) > 0.02f)
            {
                Assert.Equal(turn < done ? 255 : 0, AlphaAt(t, x, y));
            }
        }
    }

    [Fact]
    public void Softness_on_a_unit_square_is_measured_in_its_own_units()
    {
        PaintCanvas canvas = PaintCanvas.UnitSquare(100);
        canvas.Glow(0f, 0f, 0.8f, Color.White);
        Texture t = canvas.ToTexture("glow");
        // Full at the centre, half way out at 0.4, gone at 0.8 (20 and 40 pixels out).
        Assert.InRange(AlphaAt(t, 50, 50), 245, 255);
        Assert.InRange(AlphaAt(t, 70, 50), 120, 136);
        Assert.InRange(AlphaAt(t, 91, 50), 0, 3);
    }

    [Fact]
    public void Only_turns_mirrors_shifts_and_even_scaling_can_carry_a_region()
    {
        Region box = Region.Rectangle(Vector2.Zero, new Vector2(1f, 2f));
        Region moved = box.Transformed(Matrix3x2.CreateRotation(MathF.PI / 2f) * Matrix3x2.CreateScale(3f) * Matrix3x2.CreateTranslation(10f, 0f));
        // Turned a quarter and tripled, the 2 by 4 box lies 12 wide and 6 high about (10, 0).
        Assert.Equal(-3f, moved.Distance(new Vector2(10f, 0f)), 3);
        Assert.Equal(2f, moved.Distance(new Vector2(18f, 0f)), 3);
        Assert.Throws<ArgumentException>(() => box.Transformed(Matrix3x2.CreateScale(1f, 2f)));
        Assert.Throws<ArgumentException>(() => box.Transformed(Matrix3x2.CreateSkew(0.3f, 0f)));
    }
}
