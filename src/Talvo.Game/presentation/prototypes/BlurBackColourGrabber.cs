namespace Talvo.Game;

/// <summary>Boils a filmed scene down to four average colours, for a backdrop's shader to spread out.</summary>
public sealed class BlurBackColourGrabber : Component
{
    private readonly RenderTexture[] _steps = [new(512, 512), new(256, 256), new(128, 128), new(2, 2)];

    [Authored] private RenderTexture _sceneTexture = null!;
    [Authored] private Sprite _renderer = null!;

    protected override void OnFirstFrame() => _renderer.Material.Set("_AvgTexture", _steps[^1]);

    protected override void OnLateUpdate()
    {
        if (Get<Camera>() is not { Enabled: true })
        {
            return;
        }

        for (var i = 0; i < _steps.Length; i++)
        {
            _steps[i].CopyFrom(i == 0 ? _sceneTexture : _steps[i - 1]);
        }
    }

    protected override void OnDestroy() => Array.ForEach(_steps, step => step.Release());
}
