using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// Passes the picture of the camera on its object through a material. Each costs a full-screen pass while it shows.
/// </summary>
public abstract class CameraEffect : Component
{
    /// <summary>Its shader finds the camera's picture in "image".</summary>
    public Material? Material { get; protected set; }

    /// <summary>False while it would change nothing.</summary>
    public virtual bool Shows => Material is not null;

    internal virtual void Apply(Painter painter, SKImage source, Blend blend) => Cover(painter, source, Material, blend);

    private protected static void Cover(Painter painter, SKImage source, Material? material, Blend blend)
    {
        var style = new PictureStyle(Colour.White) { Material = material, Blend = blend };
        painter.DrawPatch(source, SKRect.Create(1, 1), SKRect.Create(painter.Size.X, painter.Size.Y), style);
    }
}
