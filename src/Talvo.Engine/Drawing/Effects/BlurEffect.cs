namespace Talvo.Engine;

/// <summary>Puts a picture out of focus.</summary>
public sealed class BlurEffect() : PictureEffect("Blur")
{
    /// <summary>Reach of the blur, in 200ths of the picture's size.</summary>
    [Authored] public float Amount { get; set; } = 1;

    private protected override bool Shows => Amount > 0;

    private protected override void Write(Material material) => material.Set("_Amount", Amount);
}
