namespace Talvo.Engine;

/// <summary>Hides a fraction of a picture from each side, and can grey the rest.</summary>
public sealed class ClipEffect() : PictureEffect("Clip")
{
    [Authored] public float Left { get; set; }

    [Authored] public float Right { get; set; }

    [Authored] public float Top { get; set; }

    [Authored] public float Bottom { get; set; }

    [Authored] public float Grey { get; set; }

    private protected override bool Shows => Left + Right + Top + Bottom + Grey > 0;

    private protected override void Write(Material material)
    {
        material.Set("_Left", Left);
        material.Set("_Right", Right);
        material.Set("_Top", Top);
        material.Set("_Bottom", Bottom);
        material.Set("_Grey", Grey);
    }
}
