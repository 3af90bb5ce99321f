using SkiaSharp;

namespace Talvo.Engine;

/// <summary>The side from which a partly filled <see cref="Image"/> shows.</summary>
public enum FillStart { Left, Right, Bottom, Top }

/// <summary>A picture stretched over the object's frame; without a picture, a plain rectangle of its tint.</summary>
public sealed class Image : Widget
{
    /// <summary>Makes one unit of an SVG's view box one canvas unit.</summary>
    private const float CanvasUnitsPerPictureUnit = 100;

    [Authored] public Picture? Picture { get; set; }

    /// <summary>Stretches only the middle of a picture that has borders.</summary>
    [Authored] public bool Sliced { get; set; }
    [Authored] public float BorderScale { get; set; } = 1;

    /// <summary>Fits the picture inside the frame instead of stretching it.</summary>
    [Authored] public bool KeepShape { get; set; }

    /// <summary>The part that shows, from 0 to 1.</summary>
    [Authored] public float Fill { get; set; } = 1;
    [Authored] public FillStart FillFrom { get; set; }

    internal override void Paint(Painter painter, float opacity)
    {
        var picture = Picture ?? Picture.White;
        var size = Frame.Around(Owner) ?? picture.Size;
        if (KeepShape)
        {
            size = picture.Size * Math.Min(size.X / picture.Size.X, size.Y / picture.Size.Y);
        }

        var box = Box.Around(Vector2.Zero, size);
        if (Fill < 1)
        {
            painter.Canvas.ClipRect(FilledPart(box).ToSkia(), SKClipOperation.Intersect, antialias: true);
        }

        painter.DrawPicture(picture, box, Style with
        {
            Tint = Tint.WithAlpha(Tint.A * opacity),
            Fill = Sliced ? Engine.Fill.Sliced : Engine.Fill.Plain,
            BorderScale = BorderScale * (IsOnCanvas ? CanvasUnitsPerPictureUnit : 1),
            EffectsOf = Owner,
        });
    }

    private Box FilledPart(Box box)
    {
        var missing = box.Size * (1 - Maths.Clamp01(Fill));
        return FillFrom switch
        {
            FillStart.Left => box with { Max = box.Max - missing.WithY(0) },
            FillStart.Right => box with { Min = box.Min + missing.WithY(0) },
            FillStart.Bottom => box with { Max = box.Max - missing.WithX(0) },
            _ => box with { Min = box.Min + missing.WithX(0) },
        };
    }
}
