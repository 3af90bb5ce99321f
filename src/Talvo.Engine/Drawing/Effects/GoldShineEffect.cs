namespace Talvo.Engine;

/// <summary>Turns a picture to glittering gold.</summary>
public sealed class GoldShineEffect() : PictureEffect("GoldShine")
{
    /// <summary>How much of the gold shows.</summary>
    [Authored] public float Alpha { get; set; } = 1;

    private protected override bool Shows => Alpha > 0;

    private protected override void Write(Material material) => material.Set("_Alpha", Alpha);
}
