/*
 * Hands four corner colours and an alpha to a picture effect's shader whenever PictureEffect wraps
 * a picture.
 */
namespace Talvo.Engine;

/// <summary>Fills a picture's shape with a blend of four corner colours.</summary>
public sealed class FourColourEffect() : PictureEffect("FourColour")
{
    [Authored] public Colour TopLeft { get; set; } = Colour.White;

    [Authored] public Colour TopRight { get; set; } = Colour.White;

    [Authored] public Colour BottomLeft { get; set; } = Colour.White;

    [Authored] public Colour BottomRight { get; set; } = Colour.White;

    [Authored] public float Alpha { get; set; } = 1;

    /// <summary>
    /// Shows is not overridden, so the shader runs whenever the effect is enabled, even with every
    /// corner white.
    /// </summary>
    private protected override void Write(Material material)
    {
        material.Set("_TopLeft", TopLeft);
        material.Set("_TopRight", TopRight);
        material.Set("_BottomLeft", BottomLeft);
        material.Set("_BottomRight", BottomRight);
        material.Set("_Alpha", Alpha);
    }
}
