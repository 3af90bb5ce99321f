/*
 * Draws all living particles of an emitter with one atlas call. Draw chooses a raster of the
 * picture, has Look turn each particle into a placement and a colour, and hands the filled arrays
 * to the canvas. The batches and the paint are reused from draw to draw, so nothing left in them
 * can be relied on.
 */
using SkiaSharp;

namespace Talvo.Engine;

public sealed partial class ParticleEmitter
{
    private const float UpAngle = 90;

    /// <summary>One batch for each power of two, shared by all emitters: the atlas call always draws whole arrays.</summary>
    [Lasting] private static readonly Batch?[] s_batches = new Batch?[32];

    [Lasting] private static readonly SKPaint s_paint = new();

    internal override DrawSpace Space => WorldSpace ? DrawSpace.World : DrawSpace.Local;

    internal override void Draw(Painter painter)
    {
        if (Count == 0 || Picture is null || Alpha <= 0)
        {
            return;
        }

        // Going by the authored size, not the present ones, keeps one raster for the whole effect.
        var widest = Size.Max * (WorldSpace ? MathF.Abs(Transform.WorldScale.X) : 1);
        if (Picture.Show(painter.PixelsPerUnit * widest / Picture.Size.X) is not { Image: var image })
        {
            return;
        }

        // 500 particles round up to 512, so the power is 9 and the batch has 512 entries.
        var power = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)Count));
        var batch = s_batches[power] ??= new Batch(1 << power);
        batch.Sources.AsSpan().Fill(new SKRect(0, 0, image.Width, image.Height));
        // Entries past Count may hold an earlier draw's particles. A zeroed matrix has no scale,
        // so they cover nothing, whatever their colours.
        batch.Places.AsSpan(Count).Clear();
        for (var i = 0; i < Count; i++)
        {
            (batch.Places[i], batch.Colours[i]) = Look(_particles[i], image);
        }

        // Pictures run top down and the canvas bottom up.
        s_paint.BlendMode = Blend.ToSkia();
        painter.Canvas.Scale(1, -1);
        painter.Canvas.DrawAtlas(
            image, batch.Sources, batch.Places, batch.Colours, SKBlendMode.Modulate, Painter.Smooth, s_paint);
        // The second flip cancels the first and leaves the canvas as it came.
        painter.Canvas.Scale(1, -1);
    }

    private (SKRotationScaleMatrix Place, SKColor Colour) Look(in Particle particle, SKImage image)
    {
        // The floor makes a lifetime of 0 give 0 at birth rather than 0 / 0.
        var life = particle.Age / MathF.Max(particle.Lifetime, float.Epsilon);
        // Size 2 with a raster 64 pixels wide gives 1/32, so a sharper raster leaves the drawn
        // width unchanged.
        var scale = particle.Size * (SizeOverLife?.At(life) ?? 1) / image.Width;
        var angle = particle.Angle + (FaceMotion ? particle.Velocity.Angle() - UpAngle : 0);
        var colour = particle.Colour * Tint * (ColourOverLife?.At(life) ?? Colour.White);
        // Y and the angle are negated to match the flipped canvas.
        return (SKRotationScaleMatrix.CreateDegrees(
            scale, -angle, particle.Position.X, -particle.Position.Y, image.Width / 2f, image.Height / 2f), colour.ToSkia());
    }

    private sealed class Batch(int capacity)
    {
        public SKRect[] Sources { get; } = new SKRect[capacity];
        public SKRotationScaleMatrix[] Places { get; } = new SKRotationScaleMatrix[capacity];
        public SKColor[] Colours { get; } = new SKColor[capacity];
    }
}
