/*
 * ResetTexture generates no picture as the base does, but hands the colours and the offset to the
 * sprite's material, so a changed colour needs another call to show.
 */
namespace Talvo.Game;

/// <summary>A gradient of three colours, mixed by its shader.</summary>
public sealed class Gradient3Texture : GradientTexture
{
    [Authored] private Colour _middleColor;
    [Authored] private bool _isRecolourAnim;

    public override void ResetTexture()
    {
        if (Renderer is not { } renderer)
        {
            return;
        }

        // Null keeps the sprite's present picture; the call still sets the draw order and fits a
        // background to the camera.
        UpdateTexture(null, renderer, updateScale: true);
        var material = renderer.Material;
        material.Set("_ColorTop", TopColor);
        material.Set("_ColorMid", _middleColor);
        material.Set("_ColorBot", BottomColor);
        material.Set("_Middle", _initialOffset);
        if (_isRecolourAnim)
        {
            RecolourAnimation.InitNonDefaultRecolourable(renderer);
        }

        material.Set("_YScale", 0.05f);
        material.Set("_XScale", 5);
    }
}
