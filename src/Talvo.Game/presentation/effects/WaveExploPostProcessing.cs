namespace Talvo.Game;

/// <summary>A ripple that runs across the screen from a point and back, then takes itself off the camera.</summary>
public sealed class WaveExploPostProcessing : CameraEffect
{
    public readonly Material mat = new("Shaders/Custom/WaveExplo");

    private float _radius;

    public override bool Shows => _radius > 0;

    /// <summary>Adds a new ripple to the main camera, if there is one.</summary>
    public static WaveExploPostProcessing? Get() => Camera.Main?.Owner.Add<WaveExploPostProcessing>();

    /// <param name="center">In screen pixels.</param>
    /// <param name="amount">The radius at the turning point; 0.1 reaches the edges of the screen.</param>
    public void StartIt(Vector2 center, float amount, float duration)
    {
        mat.Set("_CenterX", center.X / Display.Width);
        mat.Set("_CenterY", center.Y / Display.Height);
        mat.Set("_Aspect", Display.Aspect);
        SetRadius(0);
        new TweenSequence()
            .Then(Tween.Value(0, amount, duration / 2, SetRadius).Eased(Ease.OutQuint))
            .Then(Tween.Value(amount, 0, duration / 2, SetRadius).Eased(Ease.InQuad))
            .For(this)
            .WhenDone(HandleComplete);
    }

    public void HandleComplete() => Remove();

    protected override void OnCreate() => Material = mat;

    private void SetRadius(float radius) => mat.Set("_Radius", _radius = radius);
}
