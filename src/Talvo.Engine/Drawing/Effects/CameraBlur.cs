using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Puts a camera's whole picture out of focus.</summary>
public sealed class CameraBlur : CameraEffect
{
    private const int CopyHeight = 270;
    private const float ReachPerSize = 1.5f;

    private readonly SoftCopy _copy = new();

    /// <summary>0 is sharp; at 3.5 only shapes are left.</summary>
    [Authored] public float Size { get; set; }

    public override bool Shows => Size > 0.05f;

    internal override void Apply(Painter painter, SKImage source, Blend blend) =>
        Cover(painter, _copy.Make(source, CopyHeight, Size * ReachPerSize), null, blend);

    protected override void OnDestroy() => _copy.Dispose();
}
