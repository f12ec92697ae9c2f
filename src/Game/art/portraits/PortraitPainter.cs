/*
 * Turns a look into a painted canvas, which the caller then owns. Paint chooses by build between a
 * creature painter and Person, which derives one HeadFrame from the look and passes it to the
 * hair, face and outfit painters so that they share the same measurements. Later calls paint over
 * earlier ones, so the order of calls in Person is the depth order.
 */
using System.Numerics;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>Paints a bust from a <see cref="PortraitLook"/>, back to front, at the size the bubble shows it.</summary>
public static class PortraitPainter
{
    public static PaintCanvas Paint(PortraitLook look)
    {
        var canvas = new PaintCanvas(HeadFrame.Width, HeadFrame.Height);
        try
        {
            switch (look.Build)
            {
                case Build.Frog:
                    CreaturePainter.Frog(canvas, look);
                    break;
                case Build.Rabbit:
                    CreaturePainter.Rabbit(canvas, look);
                    break;
                case Build.Monster:
                    CreaturePainter.Monster(canvas, look);
                    break;
                default:
                    Person(canvas, look);
                    break;
            }
        }
        catch
        {
            // The caller never receives the canvas if painting throws, so it is released here
            // before the error travels on.
            canvas.Dispose();
            throw;
        }
        return canvas;
    }

    private static void Person(PaintCanvas canvas, PortraitLook look)
    {
        HeadFrame head = HeadFrame.For(look);
        HairPainter.Back(canvas, head, look);
        FacePainter.Neck(canvas, head, look);
        OutfitPainter.Paint(canvas, head, look);
        FacePainter.Skin(canvas, head, look);
        FacePainter.Features(canvas, head, look);
        HairPainter.Front(canvas, head, look, FacePainter.Face(head, look));
        if (look.Has(Extras.Horns))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Y runs downwards, so the root lies 1.05 Ry above the head's centre; side mirrors
                // the whole curve for the other horn.
                Vector2 root = head.Centre + new Vector2(side * head.Rx * 0.55f, -head.Ry * 1.05f);
                Ink.Shape(canvas, Curves.Strand(Curves.Bezier(root, root + new Vector2(side * 60, -30), root + new Vector2(side * 70, -120), 16), 44f), look.Accent);
            }
        }
        if (look.Has(Extras.Ribbon))
        {
            CreaturePainter.Bow(canvas, head.Centre + new Vector2(-head.Facing * head.Rx * 0.85f, -head.Ry * 0.6f), Tone.Hex("#d8394a"), 1f);
        }
    }
}
