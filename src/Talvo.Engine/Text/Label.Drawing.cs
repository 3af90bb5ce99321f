/*
 * Paints a label from the layout that Typeset returns. Paint moves the canvas to the aligned point
 * of the frame, draws the halo of all runs if there is a look, then their ink on top. PaintRun
 * draws a run in one piece when its characters are opaque and glyph by glyph otherwise. Paints are
 * reused, so the colour is set before each draw.
 */
using SkiaSharp;

namespace Talvo.Engine;

public sealed partial class Label
{
    [Lasting] private static readonly SKPaint s_ink = new() { IsAntialias = true };

    private (TextLook Look, float Size, SKPaint Paint)? _halo;

    internal override void Paint(Painter painter, float opacity)
    {
        var layout = Typeset();
        var origin = Align.PointOf(Frame.Around(Owner) ?? Vector2.Zero);
        var canvas = painter.Canvas;
        canvas.Translate(origin.X, origin.Y);
        // Layouts are y down and in sizes, hence the flip: in the world, 28 sizes become 2.8
        // units.
        canvas.Scale(1 / SizesPerUnit, -1 / SizesPerUnit);

        if (Look is { } look)
        {
            var halo = HaloPaint(look, layout.Size);
            foreach (var run in layout.Runs)
            {
                PaintRun(canvas, run, halo, look.Colour, Tint.A * opacity, look.Drop * layout.Size);
            }
        }

        foreach (var run in layout.Runs)
        {
            // Tint's alpha travels only in the opacity; left in the colour as well, 0.5 would come
            // out as 0.25.
            PaintRun(canvas, run, s_ink, run.Colour ?? Tint.WithAlpha(1), Tint.A * opacity, 0);
        }
    }

    private SKPaint HaloPaint(TextLook look, float size)
    {
        // Stroke and blur scale with the size, so a new size also needs a new paint.
        if (_halo is not { } halo || halo.Look != look || halo.Size != size)
        {
            _halo?.Paint.Dispose();
            _halo = halo = (look, size, look.MakePaint(size));
        }

        return halo.Paint;
    }

    private void PaintRun(SKCanvas canvas, GlyphRun run, SKPaint paint, Colour colour, float opacity, float drop)
    {
        if (IsOpaque(run))
        {
            PaintBlob(run.Whole, opacity);
            return;
        }

        for (var glyph = 0; glyph < run.Characters.Length; glyph++)
        {
            // A glyph that stands for several characters fades with the first of them.
            PaintBlob(run.Glyph(glyph), opacity * GetCharacterAlpha(run.Characters[glyph]));
        }

        void PaintBlob(SKTextBlob? blob, float alpha)
        {
            if (blob is not null && alpha > 0)
            {
                paint.Color = colour.WithAlpha(colour.A * alpha).ToSkia();
                canvas.DrawText(blob, 0, drop, paint);
            }
        }
    }

    private bool IsOpaque(GlyphRun run)
    {
        foreach (var character in run.Characters)
        {
            if (GetCharacterAlpha(character) < 1)
            {
                return false;
            }
        }

        return true;
    }
}
