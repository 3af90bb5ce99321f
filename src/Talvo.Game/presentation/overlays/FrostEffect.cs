namespace Talvo.Game;

/// <summary>Lets frost creep in from the edges of a camera's picture.</summary>
public sealed class FrostEffect : CameraEffect
{
    /// <summary>From 0 to 1.</summary>
    [Authored] public float FrostAmount;
    [Authored] public float EdgeSharpness = 1;
    [Authored] public float minFrost;
    [Authored] public float maxFrost = 1;

    /// <summary>How much of the picture shows through full frost.</summary>
    [Authored] public float seethroughness = 0.2f;

    /// <summary>How strongly the ice bends the picture behind it.</summary>
    [Authored] public float distortion = 0.1f;

    /// <summary>The ice; its more opaque parts freeze first.</summary>
    [Authored] public Picture? Frost;

    /// <summary>Red and green say which way each piece of ice bends the picture.</summary>
    [Authored] public Picture? FrostNormals;
    [Authored] public Material? Shader;

    public override bool Shows => base.Shows && FrostAmount > 0;

    protected override void OnLateUpdate()
    {
        Material ??= Shader is null ? new Material("Shaders/FrostEdges") : new Material(Shader);
        Material.Set("_Ice", Frost ??= Resources.Load<Picture>("Textures/Overlays/Frost"));
        Material.Set("_Slopes", FrostNormals ?? Frost);
        Material.Set("_FrostAmount", Maths.Clamp01(Maths.Lerp(minFrost, maxFrost, FrostAmount)));
        Material.Set("_EdgeSharpness", Math.Max(EdgeSharpness, 1));
        Material.Set("_SeeThrough", seethroughness);
        Material.Set("_Distortion", distortion);
    }
}
