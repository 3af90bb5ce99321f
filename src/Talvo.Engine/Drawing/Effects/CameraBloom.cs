using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Lets the bright parts of a camera's picture glow.</summary>
public sealed class CameraBloom : CameraEffect
{
    private const int CopyHeight = 108;
    private const float Reach = 6;

    private readonly SoftCopy _copy = new();

    /// <summary>Brightness above which things glow; at 1 or more nothing does.</summary>
    [Authored] public float Threshold { get; set; } = 0.3f;

    [Authored] public float Intensity { get; set; } = 0.25f;

    public override bool Shows => Threshold < 1 && Intensity > 0;

    internal override void Apply(Painter painter, SKImage source, Blend blend)
    {
        _copy.Make(source, CopyHeight, Reach, Threshold);
        Material ??= new Material("Shaders/Effects/Bloom");
        Material.Set("_Glow", _copy.Result);
        Material.Set("_Intensity", Intensity);
        base.Apply(painter, source, blend);
    }

    protected override void OnDestroy() => _copy.Dispose();
}
