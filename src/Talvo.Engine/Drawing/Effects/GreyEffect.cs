namespace Talvo.Engine;

/// <summary>Drains a picture's colour.</summary>
public sealed class GreyEffect() : PictureEffect("Grey")
{
    /// <summary>0 leaves the colour, 1 is all grey.</summary>
    [Authored] public float Amount { get; set; } = 1;

    private protected override bool Shows => Amount > 0;

    private protected override void Write(Material material) => material.Set("_Amount", Amount);
}
