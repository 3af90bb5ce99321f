namespace Talvo.Game;

/// <summary>
/// Drives the shader of the level's own picture, which is grey except where the colour mask covers it, and shares that mask
/// with the props that stand on the level.
/// </summary>
public sealed class LevelBackground : LevelSerializable
{
    /// <summary>The blur distance while the level may be grey; at 0 it is coloured everywhere.</summary>
    public const float GreyBlurDistance = 0.22f;

    private const string BlurProperty = "_BlurDistance";
    private const string MaskProperty = "_ColourableTex";
    private const string FloodProperty = "_Flood";
    private const float DrainSeconds = 0.5f;
    private const float UsualLift = 0.2f;
    private const float LiftStep = 0.09f;

    /// <summary>The share of colour that stays for good after the first of two legs.</summary>
    private const float LastingColour = 0.3f;

    [Authored] private RenderTexture? _blurTexture;
    [Authored] private bool _flipX;
    [Authored] private int _vignetteOpacity = 82;
    [Authored] private bool _useDark;
    [Authored] private bool _useLight;
    [Authored] private bool _dominantGreenIsBlue;
    [Authored] private bool _dominantRedIsBlue;
    [Authored] private bool _dominantGreenIsRed;
    [Authored] private bool _canBeBw = true;
    private float _flood;

    public Sprite? Renderer => Get<Sprite>();

    public Box Bounds => Renderer?.Bounds ?? default;

    public float BlurDistance => Renderer?.Material.GetFloat(BlurProperty) ?? 0;

    /// <summary>The camera that films the mask, once it frames this level.</summary>
    public Camera? MaskCamera { get; set; }

    private bool IsPastFirstLeg =>
        Renderer?.Material is { } material && material.GetFloat("_HasTwoEndpoints") > material.GetFloat("_UsePartialColour");

    public void SetPartialColour(bool isPartial) => Renderer?.Material.Set("_UsePartialColour", isPartial);

    public void SetHasTwoEndpoints(bool hasTwo) => Renderer?.Material.Set("_HasTwoEndpoints", hasTwo);

    public void SetBlurDistance(float distance) => Renderer?.Material.Set(BlurProperty, distance);

    public void SetCanBeBlackAndWhite(bool canBe)
    {
        if (Renderer is not null)
        {
            _canBeBw = canBe;
            SetBlurDistance(canBe ? GreyBlurDistance : 0);
        }
    }

    protected override void OnFirstFrame()
    {
        if (Renderer?.Material is { } material)
        {
            material.Set(MaskProperty, _blurTexture);
            material.Set("_FlipX", _flipX);
            material.Set("_UseDark", _useDark);
            material.Set("_UseLight", _useLight);
            material.Set("_DominantGreenIsBlue", _dominantGreenIsBlue);
            material.Set("_DominantRedIsBlue", _dominantRedIsBlue);
            material.Set("_DominantGreenIsRed", _dominantGreenIsRed);
            material.Set("_GreyMix", GreyMix());
            material.Set("_GreyLift", UsualLift + (_useLight ? LiftStep : 0) - (_useDark ? LiftStep : 0));
            Renderer.FlipX = _flipX;
        }

        var vignette = _vignetteOpacity / 255f;
        Material.Everywhere.Set("_Vignette", vignette);
        Search.All<Image>().Find(image => image.Owner.Name == "Vignette")?.Alpha = vignette;
    }

    protected override void OnUpdate()
    {
        if (!_canBeBw)
        {
            SetBlurDistance(0);
        }
    }

    /// <summary>The flood is complete in the very frame that the mask is cleared, but drains gently.</summary>
    protected override void OnLateUpdate()
    {
        _flood = BlurDistance == 0 ? 1 : Maths.MoveTowards(_flood, 0, Time.Delta / DrainSeconds);
        Renderer?.Material.Set(FloodProperty, Math.Max(_flood, IsPastFirstLeg ? LastingColour : 0));
        var isFilmed = MaskCamera.IsAlive();
        var area = isFilmed ? MaskCamera!.View : Bounds;
        Material.Everywhere.Set("_MaskArea", new Vector4(area.Min, 1 / area.Width, 1 / area.Height));
        Share(isFilmed ? _blurTexture : null, _flood, RecolourAnimation.StartingGrey);
    }

    protected override void OnDisable() => Share(null, 0, RecolourAnimation.FullyColoured);

    /// <param name="sweep">Where props without a sweep of their own stand: grey in a level, coloured anywhere else.</param>
    private static void Share(Picture? mask, float flood, float sweep)
    {
        Material.Everywhere.Set(MaskProperty, mask);
        Material.Everywhere.Set(FloodProperty, flood);
        Material.Everywhere.Set(RecolourAnimation.SweepProperty, sweep);
    }

    /// <summary>
    /// Each channel's share in the grey. A picture that is mostly one hue keeps its contrast by counting another.
    /// </summary>
    private Vector4 GreyMix()
    {
        var red = _dominantRedIsBlue ? Vector4.UnitZ : Vector4.UnitX;
        var green = _dominantGreenIsRed ? Vector4.UnitX : _dominantGreenIsBlue ? Vector4.UnitZ : Vector4.UnitY;
        return 0.299f * red + 0.587f * green + 0.114f * Vector4.UnitZ;
    }
}
