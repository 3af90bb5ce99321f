/*
 * Lays out the picture's rectangle with its pivot at the origin, and mirrors it about that point
 * by a scale of -1. Area is the rectangle before mirroring: LocalBounds works the flip into its
 * corners, while Cover and Draw put it in the matrix and pass Area as it is. Without a picture
 * nothing is drawn.
 */
namespace Talvo.Engine;

/// <summary>Shows a picture in the world, with the picture's pivot on the object's position.</summary>
public sealed class Sprite : Visual
{
    [Authored] private Vector2? _size;

    [Authored] public Picture? Picture { get; set; }

    [Authored] public bool FlipX { get; set; }

    [Authored] public bool FlipY { get; set; }

    [Authored] public Fill Fill { get; set; }

    /// <summary>Before the object's scale; the picture's own size until one is given.</summary>
    public Vector2 Size
    {
        get => _size ?? Picture?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    public override Box LocalBounds
    {
        get
        {
            // A flip swaps the corners, so they are sorted again: x from -1 to 3 turns into 1 and
            // -3, then -3 to 1.
            var (a, b) = (Area.Min * Flip, Area.Max * Flip);
            return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>
    /// The pivot is a fraction of the size: 0.25 on a width of 4 spans -1 to 3.
    /// </summary>
    private Box Area => Picture is null ? default : new Box(-Picture.Pivot * Size, (Vector2.One - Picture.Pivot) * Size);

    private PictureStyle OwnStyle => Style with { Fill = Fill, EffectsOf = Owner };

    internal override void Cover(Painter painter, Matrix3x2 toDevice)
    {
        if (Picture is not null)
        {
            // The left matrix applies first, so the flip happens about the pivot, before the move
            // to the device.
            painter.Cover(Picture, Area, Matrix3x2.CreateScale(Flip) * toDevice, OwnStyle);
        }
    }

    internal override void Prepare(Matrix3x2 toDevice)
    {
        if (Picture is not null && Fill == Fill.Plain)
        {
            Painter.Prepare(Picture, Area, toDevice);
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Picture is null)
        {
            return;
        }

        painter.Canvas.Scale(Flip.X, Flip.Y);
        painter.DrawPicture(Picture, Area, OwnStyle, mayPutOff: true);
    }
}
