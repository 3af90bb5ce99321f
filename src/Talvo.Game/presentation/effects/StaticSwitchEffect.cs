/*
 * Fades a sprite that covers the main camera's view in and out again. OnCreate fetches the sprite
 * that the other methods rely on. Activate restarts the fade and returns its sequence, so a caller
 * can add steps, while OnLateUpdate keeps the sprite and the screen camera matched to the view.
 */
namespace Talvo.Game;

/// <summary>A flash of static over the whole screen, which hides the change from one set of a boss level to the next.</summary>
public sealed class StaticSwitchEffect : GenericEffect
{
    private const float DelaySeconds = 0.5f;
    private const float FadeInSeconds = 0.7f;
    private const float HoldSeconds = 0.14f;
    private const float FadeOutSeconds = 0.5f;

    [Authored] private RenderTexture? _screenTexture;
    [Authored] private RenderTexture? _screenTextureWide;

    /// <summary>Films the picture that shows through the static; it runs only while there is static.</summary>
    [Authored] private Camera? _screenCamera;

    private Sprite _renderer = null!;
    private Camera? _mainCamera;

    public Camera? MainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.Main;

    public override TweenSequence Activate()
    {
        // Ends a flash still running, with its callbacks, so steps hung on it are not lost; only
        // then is the alpha reset.
        Tweens.Finish(_renderer, withCalls: true);
        _renderer.Alpha = 0;
        ChooseScreenTexture();
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_VOID_STATIC_HIT);
        // The static is opaque from 1.2 to 1.34 seconds after the start, and the whole sequence
        // lasts 1.84.
        return new TweenSequence()
            .Wait(DelaySeconds)
            .Then(_renderer.FadeTo(1, FadeInSeconds))
            .Wait(HoldSeconds)
            .Then(_renderer.FadeTo(0, FadeOutSeconds).Eased(Ease.OutBack))
            .For(_renderer);
    }

    protected override void OnCreate()
    {
        _renderer = Require<Sprite>();
        ChooseScreenTexture();
    }

    protected override void OnLateUpdate()
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        Transform.Position = camera.Transform.Position;
        Transform.Scale = camera.View.Size / _renderer.Size;
        _screenCamera?.HalfHeight = camera.View.Height / 2;
        // Reads the alpha the tween drives, so the camera stays off during the opening delay.
        _screenCamera?.Enabled = _renderer.Alpha > 0;
    }

    private void ChooseScreenTexture()
    {
        var texture = GeneralTools.IsWidescreen() ? _screenTextureWide : _screenTexture;
        _renderer.Material.Set("_ScreenTex", texture);
        _screenCamera?.Target = texture;
    }
}
