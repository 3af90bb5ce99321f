namespace Talvo.Engine;

/// <summary>Sends a band of light across a picture again and again.</summary>
public sealed class ShineEffect() : PictureEffect("Shine")
{
    [Authored] public float Strength { get; set; } = 0.6f;

    /// <summary>Seconds from one band to the next.</summary>
    [Authored] public float Period { get; set; } = 2.5f;

    private protected override bool Shows => Strength > 0;

    private protected override void Write(Material material)
    {
        material.Set("_Strength", Strength);
        material.Set("_Period", Period);
    }
}
