namespace Talvo.Engine;

/// <summary>Makes a picture ripple and run as if it were melting.</summary>
public sealed class LiquifyEffect() : PictureEffect("Liquify")
{
    /// <summary>0.03 is a shimmer, 1 a puddle.</summary>
    [Authored] public float Amount { get; set; }

    private protected override bool Shows => Amount > 0;

    private protected override void Write(Material material) => material.Set("_Amount", Amount);
}
