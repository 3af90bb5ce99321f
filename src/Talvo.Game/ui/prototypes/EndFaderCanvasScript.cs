namespace Talvo.Game;

/// <summary>A canvas whose background can be faded over the end of a level.</summary>
public sealed class EndFaderCanvasScript : Component
{
    [Authored] private Image _fadeBackground = null!;

    public Tween Fade(float alpha, float duration) => _fadeBackground.FadeTo(alpha, duration);

    protected override void OnFirstFrame() => Require<Canvas>().Camera = Camera.Main;
}
