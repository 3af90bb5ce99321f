/*
 * Hands four pictures to the material of the object's picture visual on the first frame, and lets
 * callers set each one's alpha by index. Without such a visual, both steps do nothing.
 */
namespace Talvo.Game;

/// <summary>Blends four pictures in its material.</summary>
public sealed class TextureSwitcherShader : Component
{
    // Files may carry these; only SetAlpha changes the blend.
    [Authored] public float Alpha1;
    [Authored] public float Alpha2;
    [Authored] public float Alpha3;
    [Authored] public float Alpha4;

    /// <summary>
    /// The order matters, because SetAlpha uses alphaId as the index: 0 writes _T1Alpha and 3
    /// writes _T4Alpha.
    /// </summary>
    private static readonly string[] s_alphaProperties = ["_T1Alpha", "_T2Alpha", "_T3Alpha", "_T4Alpha"];

    [Authored] private Picture? _tex1;
    [Authored] private Picture? _tex2;
    [Authored] private Picture? _tex3;
    [Authored] private Picture? _tex4;

    private Material? Material => Owner.PictureVisual()?.Material;

    /// <param name="alphaId">0 to 3.</param>
    public void SetAlpha(int alphaId, float alpha)
    {
        // An id out of range, such as -1 or 4, is ignored without an exception.
        if (alphaId >= 0 && alphaId < s_alphaProperties.Length)
        {
            Material?.Set(s_alphaProperties[alphaId], alpha);
        }
    }

    protected override void OnFirstFrame()
    {
        Material?.Set("_Tex1", _tex1);
        Material?.Set("_Tex2", _tex2);
        Material?.Set("_Tex3", _tex3);
        Material?.Set("_Tex4", _tex4);
    }
}
