using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Darkens the corners of a camera's picture and splits its colours there, like a cheap lens.</summary>
public sealed class CameraVignette : CameraEffect
{
    /// <summary>0 to 1.</summary>
    [Authored] public float Intensity { get; set; }

    /// <summary>How far red and blue part at the edges, in thousandths of the picture.</summary>
    [Authored] public float Aberration { get; set; }

    public override bool Shows => Intensity != 0 || Aberration != 0;

    internal override void Apply(Painter painter, SKImage source, Blend blend)
    {
        Material ??= new Material("Shaders/Effects/Vignette");
        Material.Set("_Intensity", Intensity);
        Material.Set("_Aberration", Aberration);
        base.Apply(painter, source, blend);
    }
}
