namespace Talvo.Game;

/// <summary>Fades the game's logo and then the team's in and out, and goes on to the boot scene.</summary>
public sealed class SplashScreenScript : Component
{
    [Authored] public float fadeDuration = 0.75f;
    [Authored] public Picture? teamLogo;

    private Sprite _logo = null!;

    protected override void OnCreate()
    {
        _logo = Owner.Find("Logo")?.Get<Sprite>() ?? throw new ContentException($"{Owner} has no child \"Logo\" with a sprite");
        _logo.Tint = Colour.White.WithAlpha(0);
    }

    protected override void OnFirstFrame() => new TweenSequence().For(this)
        .Then(Blink())
        .Call(() => _logo.Picture = teamLogo)
        .Then(Blink())
        .Call(() => Scenes.Load(GeneralString.InitialLoadingScene));

    private TweenSequence Blink() => new TweenSequence()
        .Then(_logo.FadeTo(1, fadeDuration))
        .Then(_logo.FadeTo(0, fadeDuration).Eased(Ease.InQuad));
}
