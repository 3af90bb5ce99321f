namespace Talvo.Game;

/// <summary>A burst: grows from nothing while it fades, then destroys its object.</summary>
public sealed class ScaleAndFade : Component
{
    private const float Seconds = 1;

    [Authored] public float targetScale = 1;

    protected override void OnCreate() => Transform.Scale = Vector2.Zero;

    protected override void OnFirstFrame() => new TweenSequence().For(this)
        .Then(Transform.ScaleTo(targetScale, Seconds).Eased(Ease.OutCirc))
        .With((Get<Sprite>() ?? Owner.PictureVisual())?.FadeTo(0, Seconds).Eased(Ease.OutCirc))
        .WhenDone(() => Owner.Destroy());
}
