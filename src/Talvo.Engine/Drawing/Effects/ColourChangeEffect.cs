/*
 * Supplies a picture effect's shader with hue, saturation and brightness, written anew each time
 * PictureEffect wraps a picture.
 */
namespace Talvo.Engine;

/// <summary>Changes a picture's hue, saturation and brightness.</summary>
public sealed class ColourChangeEffect() : PictureEffect("ColourChange")
{
    /// <summary>Degrees round the colour wheel.</summary>
    [Authored] public float Hue { get; set; }

    [Authored] public float Saturation { get; set; } = 1;

    [Authored] public float Brightness { get; set; } = 1;

    /// <summary>
    /// Exact comparison with the neutral values; a hue of 360 still runs the shader.
    /// </summary>
    private protected override bool Shows => Hue != 0 || Saturation != 1 || Brightness != 1;

    private protected override void Write(Material material)
    {
        material.Set("_Hue", Hue);
        material.Set("_Saturation", Saturation);
        material.Set("_Brightness", Brightness);
    }
}
