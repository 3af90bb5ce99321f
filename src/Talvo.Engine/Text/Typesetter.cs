using SkiaSharp;
using Topten.RichTextKit;

namespace Talvo.Engine;

/// <summary>Everything that decides where a label's glyphs go. Lengths are in the same unit as the size.</summary>
internal readonly record struct TextOrder(
    string Text, FontAsset Font, float Size, float MinSize, Vector2 Room, bool Wrap, bool RightToLeft,
    bool RichText, bool Bold, bool Italic, float LineSpacing, Anchor Align);

/// <summary>Shapes a text, breaks it into lines and finds the largest size at which it fits.</summary>
internal sealed partial class Typesetter
{
    private const float SizeSteps = 32;
    private const float Tolerance = 0.01f;

    /// <summary>From the middle of a line down to its baseline, in sizes. Faces disagree too much to be asked.</summary>
    private const float BaselineDrop = 0.36f;

    private readonly TextOrder _order;
    private readonly MarkedText _text;
    private readonly FontFace[] _faces;
    private readonly TextBlock _block;

    private Typesetter(TextOrder order)
    {
        _order = order;
        _text = new MarkedText(order.Text, order.RichText);
        _faces = order.Font.ChooseFaces(_text.Characters);
        _block = new TextBlock
        {
            FontMapper = new FaceMapper(),
            Alignment = TextAlignment.Left,
            BaseDirection = order.RightToLeft ? TextDirection.RTL : TextDirection.LTR,
            MaxWidth = order.Wrap && float.IsFinite(order.Room.X) ? Math.Max(1, order.Room.X) : null,
        };
    }

    public static TextLayout Set(TextOrder order)
    {
        var setter = new Typesetter(order);
        var size = setter.LargestFittingSize();
        var fits = setter.Fits(size);
        if (fits && order.Align.Fraction().X == 0.5f)
        {
            setter.EvenOutLines(size);
        }

        return new TextLayout(setter.PlaceRuns(size), setter.Measure(size), size, setter._text.Characters.Count, !fits);
    }

    private float LargestFittingSize()
    {
        if (_order.MinSize >= _order.Size || Fits(_order.Size))
        {
            return _order.Size;
        }

        var (fitting, tooLarge) = (_order.MinSize, _order.Size);
        while (tooLarge - fitting > _order.Size / SizeSteps)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(middle) ? (middle, tooLarge) : (fitting, middle);
        }
        return fitting;
    }

    private bool Fits(float size)
    {
        BreakLines(size, SplitsAWord);
        var extent = Measure(size);
        return extent.X <= _order.Room.X + Tolerance && extent.Y <= _order.Room.Y + Tolerance && CountBreaks(SplitsAWord) == 0;
    }

    private float SizeAt(int character, float size) => _text.Marks[character].Size is > 0 and var marked ? marked : size;

    private Vector2 Measure(float size)
    {
        var extent = Vector2.Zero;
        foreach (var line in _block.Lines)
        {
            extent = new(Math.Max(extent.X, Span(line).Width), extent.Y + Height(line, size));
        }

        return extent;
    }

    private static IEnumerable<FontRun> Inked(TextLine line) =>
        line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0);

    private static (float Left, float Width) Span(TextLine line) =>
        (Inked(line).Min(run => (float?)run.XCoord) ?? 0, Inked(line).Sum(run => run.Width));

    private static float LargestSize(TextLine line, float size) => Inked(line).Max(run => (float?)run.Style.FontSize) ?? size;

    private float Height(TextLine line, float size) =>
        LargestSize(line, size) * (_order.Font.LineHeight + _order.LineSpacing / 100);

    /// <summary>The result is y down, with its origin at the point of the text that the alignment names.</summary>
    private GlyphRun[] PlaceRuns(float size)
    {
        var runs = new List<GlyphRun>();
        var align = _order.Align.Fraction();
        var top = -Measure(size).Y * (1 - align.Y);
        foreach (var line in _block.Lines)
        {
            var (left, width) = Span(line);
            var height = Height(line, size);

            // Every run stands on the line's middle, so that a smaller one between larger ones reads as part of them: a
            // small slash between large figures, which on the common baseline would pass for a comma.
            var middle = top + height / 2;
            var x = -left - width * align.X;
            runs.AddRange(Inked(line).Select(run =>
                Place(run, new SKPoint(x, middle + run.Style.FontSize * BaselineDrop - line.YCoord - line.BaseLine))));
            top += height;
        }
        return [.. runs];
    }

    private GlyphRun Place(FontRun run, SKPoint shift)
    {
        var marks = _text.Marks[_sources[run.Start]];
        var font = GlyphRun.MakeFont(run.Typeface, run.Style.FontSize, marks.Bold || _order.Bold, marks.Italic || _order.Italic);
        SKPoint[] places = [.. run.GlyphPositions.Select(place => place + shift)];
        return new GlyphRun(font, run.Glyphs.ToArray(), places, [.. run.Clusters.Select(index => _sources[index])], marks.Colour);
    }

    private sealed class FaceMapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            (FontFace.Find(style.FontFamily) ?? FontFace.LastResort).Typeface;
    }
}
