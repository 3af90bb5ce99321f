namespace Talvo.Game;

/// <summary>A vertical gradient; as the level's sky it fills the camera's view, and its tint greys everything far away.</summary>
public class GradientTexture : LevelSerializable
{
    private const int TextureWidth = 16;
    private const int TextureHeight = 1024;
    private const int SkyOrder = -5;
    private const string SkyLightProperty = "_SkyLight";

    [Authored] protected float _initialOffset = 0.25f;
    [Authored] private bool _attachToCamera = true;
    [Authored] private bool _useGradientSprite;

    /// <summary>Shows after the next <see cref="ResetTexture"/>.</summary>
    [Authored] public Colour TopColor { get; set; }

    /// <inheritdoc cref="TopColor"/>
    [Authored] public Colour BottomColor { get; set; }

    [Authored] public bool IsBackground { get; private set; } = true;

    /// <summary>Whether it greys to <see cref="DecoloredColor"/> rather than to the colour that callers give.</summary>
    [Authored] public bool OverrideDecoloredColor { get; private set; }

    [Authored] public Colour DecoloredColor { get; set; }

    public Sprite? Renderer => Get<Sprite>();

    public override void BeginPlay()
    {
        base.BeginPlay();
        ResetTexture();
    }

    public virtual void ResetTexture()
    {
        if (Renderer is { } renderer)
        {
            var texture = _useGradientSprite
                ? null
                : ColourTools.CreateGradient(TopColor, BottomColor, TextureWidth, TextureHeight, _initialOffset);
            UpdateTexture(texture, renderer, updateScale: true);
        }
    }

    public void UpdateTexture(Picture? texture, Sprite rendererToUpdate, bool updateScale)
    {
        rendererToUpdate.Picture = texture ?? rendererToUpdate.Picture;
        rendererToUpdate.Order = SkyOrder;
        if (updateScale && IsBackground)
        {
            ResetPosition();
        }
    }

    public void SetToDecoloredColor(Colour colorIfNoOverride)
    {
        Tweens.Stop(Renderer);
        Renderer?.Tint = Grey(colorIfNoOverride);
    }

    public void FadeToDecoloredColor(Colour colorIfNoOverride, float duration)
    {
        Tweens.Stop(Renderer);
        Renderer?.TintTo(Grey(colorIfNoOverride), duration);
    }

    /// <summary>
    /// Fits the gradient to the camera's view and attaches it there; without a camera, as soon as there is one.
    /// </summary>
    public void ResetPosition()
    {
        if (!this.IsAlive() || Renderer is not { } renderer)
        {
            return;
        }

        if (Camera.Main is not { } camera)
        {
            TweenUtilities.RunAfterFrame(ResetPosition);
            return;
        }

        if (_attachToCamera)
        {
            camera.Attach(Owner);
        }

        camera.Cover(renderer);
    }

    protected override void OnFirstFrame()
    {
        Owner.Find("EditModeTex")?.Destroy();
        ResetTexture();
    }

    protected override void OnLateUpdate()
    {
        if (IsBackground && Renderer is { } renderer)
        {
            Camera.Main?.Cover(renderer);
            Material.Everywhere.Set(SkyLightProperty, LightOf(renderer.Tint));
        }
    }

    protected override void OnDestroy()
    {
        if (IsBackground)
        {
            Material.Everywhere.Set(SkyLightProperty, Colour.White);
        }
    }

    /// <summary>A tint runs from white (coloured) to a half in every channel (grey); darker than its alpha, it darkens.</summary>
    private static Vector4 LightOf(Colour tint) =>
        new(new Vector3(tint.R, tint.G, tint.B) / Math.Max(tint.A, 0.01f), Maths.Clamp01(tint.A * 2 - 1));

    private Colour Grey(Colour colorIfNoOverride) => OverrideDecoloredColor ? DecoloredColor : colorIfNoOverride;
}
