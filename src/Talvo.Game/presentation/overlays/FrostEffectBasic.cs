/*
 * Runs one shared frost overlay whose sprite is tinted, frosted and lit by separate tweens.
 * SpawnFrostEffect gives the living instance or spawns one, and OnCreate destroys a second copy.
 * BeginFrost and EndFrost stop the running tweens before they start new ones, and OnUpdate passes
 * FrostAmount to the shader. OnLateUpdate keeps the overlay fitted to the main camera.
 */
namespace Talvo.Game;

/// <summary>The frost that covers the view while a totem holds the enemies still.</summary>
public sealed class FrostEffectBasic : Component
{
    private const string LightProperty = "_LightPos";
    private const float FreezeSeconds = 0.6f;
    private const float ThawSeconds = 0.8f;
    private const float LightRiseSeconds = 1.5f;
    private const float LightFallSeconds = 0.75f;

    private static readonly Vector4 s_highLight = new(-3, 8, -2.5f, 0);
    private static readonly Vector4 s_lowLight = new(-3, -2, -2.5f, 0);
    private static FrostEffectBasic? s_instance;

    [Authored] public float minFrost;
    [Authored] public float maxFrost = 1;

    [Authored] private Colour _frostIdleColour;
    [Authored] private Colour _frostEndColour = Colour.White;
    private Sprite _renderer = null!;

    /// <summary>
    /// A destroyed overlay counts as none, so the next one to be created can take its place.
    /// </summary>
    public static FrostEffectBasic? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>From 0 to 1.</summary>
    [Authored] public float FrostAmount { get; set; } = 0.5f;

    public static FrostEffectBasic SpawnFrostEffect() =>
        Instance ?? Resources.Load<Template>("Prefabs/Effects/FrostEffectBasicPrefab").Spawn().Require<FrostEffectBasic>();

    public void BeginFrost()
    {
        // A thaw left running would switch the sprite off in the middle of the new freeze.
        StopTweens();
        (_renderer.Enabled, FrostAmount) = (true, 0);
        _renderer.TintTo(_frostEndColour, FreezeSeconds).Eased(Ease.OutQuint);
        SpreadFrost(FreezeSeconds).Eased(Ease.Linear);
        MoveLight(s_highLight, LightRiseSeconds).Eased(Ease.InQuad);
    }

    public void EndFrost(bool immediate)
    {
        StopTweens();
        // The immediate way sets the idle state with no tween, so the sprite is off when the call
        // returns.
        if (immediate)
        {
            (_renderer.Tint, FrostAmount, _renderer.Enabled) = (_frostIdleColour, 0, false);
            return;
        }

        _renderer.TintTo(_frostIdleColour, ThawSeconds).Eased(Ease.OutQuad);
        SpreadFrost(ThawSeconds).Eased(Ease.OutQuad).WhenDone(() => _renderer.Enabled = false);
        MoveLight(s_lowLight, LightFallSeconds).Eased(Ease.OutQuad);
    }

    /// <summary>Fits the overlay to the view; its picture is upright, so a wide screen turns it on its side.</summary>
    public void ResetPosition()
    {
        if (Camera.Main is { } camera)
        {
            // The same flag goes to Cover and to the angle, so that the size and the quarter turn
            // agree.
            var sideways = GeneralTools.IsWidescreen();
            camera.Attach(Owner);
            camera.Cover(_renderer, sideways);
            Transform.LocalAngle = sideways ? 90 : 0;
        }
    }

    protected override void OnCreate()
    {
        _renderer = Require<Sprite>();
        if (Instance is null)
        {
            s_instance = this;
        }
        else
        {
            Owner.Destroy();
        }
    }

    /// <summary>
    /// FrostAmount is a position between minFrost and maxFrost, not the shader's value: with 0.2
    /// and 0.6, an amount of 0.5 gives 0.4. The clamp keeps authored limits outside 0 to 1 from
    /// reaching the shader.
    /// </summary>
    protected override void OnUpdate() =>
        _renderer.Material.Set("_FrostAmount", Maths.Clamp01(Maths.Lerp(minFrost, maxFrost, FrostAmount)));

    protected override void OnLateUpdate() => ResetPosition();

    /// <summary>
    /// The value tweens are tied to this component and the tint tween to the sprite, so both
    /// targets must be stopped.
    /// </summary>
    private void StopTweens()
    {
        Tweens.Stop(this);
        Tweens.Stop(_renderer);
    }

    private Tween SpreadFrost(float seconds) => Tween.Value(FrostAmount, 1, seconds, amount => FrostAmount = amount).For(this);

    /// <summary>
    /// The start is read from the material once, so a light that was stopped halfway moves on from
    /// there without a jump.
    /// </summary>
    private Tween MoveLight(Vector4 to, float seconds)
    {
        var material = _renderer.Material;
        var from = material.GetVector(LightProperty);
        return Tween.Value(0, 1, seconds, progress => material.Set(LightProperty, Vector4.Lerp(from, to, progress))).For(this);
    }
}
