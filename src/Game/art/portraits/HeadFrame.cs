using System.Numerics;

namespace Yume.Game.Art.Portraits;

/// <summary>
/// Where a bust's head sits on the canvas and how it is turned: every feature is placed from these few numbers,
/// so children, grown-ups and the turn of a three-quarter view share one set of rules.
/// </summary>
public readonly record struct HeadFrame(Vector2 Centre, float Rx, float Ry, float Facing)
{
    public const int Width = 480;
    public const int Height = 600;

    public static HeadFrame For(PortraitLook look)
    {
        float facing = look.FacesRight ? 1f : -1f;
        return look.Build switch
        {
            Build.Child => new HeadFrame(new Vector2(240, 290), 122, 118, facing),
            Build.Man => new HeadFrame(new Vector2(240, 245), 118, 146, facing),
            Build.Woman => new HeadFrame(new Vector2(240, 250), 120, 138, facing),
            Build.Boy => new HeadFrame(new Vector2(240, 255), 124, 138, facing),
            _ => new HeadFrame(new Vector2(240, 258), 126, 136, facing),
        };
    }

    /// <summary>How far features slide toward the way the face is turned.</summary>
    public float Turn => Facing * Rx * 0.09f;

    public bool IsChild => Ry < 125;

    /// <summary>A point in head units: x from −1 (screen left edge of the head) to 1, y from −1 (crown) to 1 (chin).</summary>
    public Vector2 At(float x, float y) => Centre + new Vector2(x * Rx + Turn * (1f - MathF.Abs(x) * 0.5f), y * Ry);

    /// <summary>The face outline: a round skull narrowing to a soft chin that follows the turn.</summary>
    public Vector2[] FaceOutline(float chinTaper)
    {
        var points = new Vector2[80];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            float x = MathF.Sin(a);
            float y = -MathF.Cos(a);
            if (y > 0f)
            {
                x *= 1f - chinTaper * MathF.Pow(y, 1.6f);
                y *= 1f + 0.06f * y * y;
                x += Facing * 0.07f * y * y;
            }
            points[i] = Centre + new Vector2(x * Rx, y * Ry);
        }
        return points;
    }
}
