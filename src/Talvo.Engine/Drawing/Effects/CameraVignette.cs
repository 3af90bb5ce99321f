using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Darkens the corners of a camera's picture and splits its colours there, like a cheap lens.</summary>
public sealed class CameraVignette : CameraEffect
{
    /// <summary>0 to 1.</summary>
    [Authored] public float Intensity { get; set; }

    /// <summary>How far red and blue part at the edges, in thousandths of the picture.</summary>
    [Authored] public float Aberration { get; set; }

    /// <summary>0 to 1: how much green lags out of focus, which leaves a violet fringe all over the picture.</summary>
    [Authored] public float Fringe { get; set; }

    /// <summary>0 to 1: how far that fringe keeps to the bright parts.</summary>
    [Authored] public float FringeOnBright { get; set; }

    /// <summary>0 to 1: how much the corners are out of focus.</summary>
    [Authored] public float Softness { get; set; }

    /// <summary>The reach of the softness and of the fringe, in thousandths of the picture.</summary>
    [Authored] public float SoftRadius { get; set; } = 4;

    /// <summary>How far from the middle the picture stays sharp; 1 reaches the edges.</summary>
    [Authored] public float SharpWithin { get; set; }

    public override bool Shows => Intensity != 0 || Aberration != 0 || Fringe != 0 || Softness != 0;

    internal override void Apply(Painter painter, SKImage source, Blend blend)
    {
        Material ??= new Material("Shaders/Effects/Vignette");
        Material.Set("_Intensity", Intensity);
        Material.Set("_Aberration", Aberration);
        Material.Set("_Fringe", new Vector2(Fringe, FringeOnBright));
        Material.Set("_Softness", Softness);
        Material.Set("_SoftRadius", SoftRadius);
        Material.Set("_SharpWithin", SharpWithin);
        base.Apply(painter, source, blend);
    }
}
