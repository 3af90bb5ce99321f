/*
 * Plays the ending of the boss level as a chain of timed steps. Begin closes the HUD, fires the
 * explosion and returns at once; BreakDay follows after ExplosionSeconds and fades the old scenery
 * out, the bridge in and the gradient up while the camera moves. ShowLights comes when that climb
 * is over, through the sun's own movement or, without a sun, through a timer of the same length,
 * and it hands over to PlayStory.
 */
namespace Talvo.Game;

/// <summary>The Void's defeat: the battlefield clears, the sun climbs, and the last story begins.</summary>
public sealed class PostFinalBossEndLevelAddon : EndLevelTransitionAddon
{
    private const float ExplosionSeconds = 3;
    private const float ClimbDelay = 0.6f;
    private const float ClimbSeconds = 3;
    private const float GradientDepth = 11;

    private static readonly Vector2 s_gradientScale = new(10000, 5000);

    [Authored] private VoidScript? _boss;
    [Authored] private SceneObject? _setHolders;
    [Authored] private Sprite? _mainBackground;
    [Authored] private Sprite _bridgeRenderer = null!;
    [Authored] private Transform _cameraPoint = null!;
    [Authored] private Transform _sunPoint = null!;
    [Authored] private SceneObject? _sun;
    [Authored] private Animator? _lightAnimator;
    [Authored] private FourColourEffect _postGameGradient = null!;
    [Authored] private string _storyLevel = "";

    public override bool WillRun() => true;

    public override bool CanFade() => false;

    public override bool Begin()
    {
        UIDisplayScript.Instance?.ClosePlayingCanvas();
        _boss?.VoidAnim.Fire("explode_trigger");
        SoundManager.Instance.FadeIn(0.5f);
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_VOID_DEFEAT);
        this.After(ExplosionSeconds, BreakDay);
        return true;
    }

    /// <summary>
    /// Hidden from the start, so that BreakDay has something to fade in.
    /// </summary>
    protected override void OnFirstFrame() => _bridgeRenderer.Alpha = 0;

    private static void ClearAway(SceneObject scenery)
    {
        scenery.GetAllInChildren<Trail>().ForEach(trail => trail.Lifetime = 0);
        scenery.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        foreach (var animator in scenery.GetAllInChildren<Animator>())
        {
            // Animators are halted before the fade begins, since one that still ran could write
            // over the sprites' alpha.
            animator.Stop();
            animator.Enabled = false;
        }

        TweenUtilities.FadeAllSprites(scenery, 0, 1.5f);
    }

    private void BreakDay()
    {
        _mainBackground?.FadeTo(0, 2);
        if (_setHolders is not null)
        {
            ClearAway(_setHolders);
        }

        _bridgeRenderer.FadeTo(1, 2);
        MainCamera.Transform.MoveTo(_cameraPoint.Position, ClimbSeconds).Delayed(ClimbDelay);
        ShowGradient();
        if (_sun is null)
        {
            // Stands in for the end of the sun's climb: 0.6 + 3 = 3.6 seconds after BreakDay, just
            // when Raise would call ShowLights.
            this.After(ClimbDelay + ClimbSeconds, () => ShowLights(4.5f));
        }
        else
        {
            Raise(_sun);
        }
    }

    private void ShowGradient()
    {
        var gradient = _postGameGradient;
        // Attached first, because the local depth set next is measured from the parent; as the
        // camera's child the gradient also follows its climb.
        MainCamera.Attach(gradient.Owner);
        (gradient.Transform.LocalDepth, gradient.Transform.Scale) = (GradientDepth, s_gradientScale);
        gradient.Require<Sprite>().Enabled = true;
        Tween.Value(gradient.Alpha, 1, 1.5f, alpha => gradient.Alpha = alpha).For(gradient);
    }

    private void Raise(SceneObject sun)
    {
        // Switched off before the order is set by hand, so that it cannot replace that order while
        // the sun climbs.
        sun.Get<DynamicSortingOrder>()?.Enabled = false;
        var disc = sun.Require<Sprite>();
        (disc.SortingLayer, disc.Order) = (SortingLayers.FOREGROUND, 1);
        sun.Transform.MoveTo(_sunPoint.Position, ClimbSeconds).Delayed(ClimbDelay).WhenDone(() => ShowLights(6.5f));
    }

    private void ShowLights(float seconds)
    {
        _lightAnimator?.Enabled = true;
        // Without a light animator there is nothing to wait for and the story is started with no
        // delay. Otherwise the wait is 6.5 seconds with a sun and 4.5 without.
        this.After(_lightAnimator is null ? 0 : seconds, () => PlayStory(_storyLevel, 1.8f, 2, returnToMenu: true));
    }
}
