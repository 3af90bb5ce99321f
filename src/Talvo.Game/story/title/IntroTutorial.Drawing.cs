/*
 * Starts play when the bee's path is valid, then turns the reached goal into the title. DrawEnded
 * hides the guide and calls GameControl; ReachedGoal clears the bee and end point away and runs
 * the logo sequence. That sequence ends by setting _canTapStart, the flag OnUpdate checks before
 * it lets a key or tap start the game.
 */
namespace Talvo.Game;

// An opening in which the player's first path colours the title. The shipped scene does not use it.
public sealed partial class IntroTutorial
{
    private const float PiecesFadeSeconds = 0.4f;
    private const float LogoGlideSeconds = 4.5f;

    [Authored] private BeeScript? _introBee;
    [Authored] private EndPointScript? _introEndPoint;
    [Authored] private Line? _tutorialLines;
    [Authored] private Transform? _tutorialHand;
    [Authored] private Visual? _drawCBase;
    [Authored] private RecolourAnimation? _introBackground;

    public void DrawEnded(BeeScript bee, bool isColouringLevel)
    {
        // An invalid path changes nothing, so the guide stays up for another try.
        if (bee.isValidPath)
        {
            HideGuide();
            UIDisplayScript.Instance?.GetPlayingCanvasScript()?.DisplayText("");
            GameControl.Instance?.Play();
        }
    }

    public void ReachedGoal()
    {
        Log.Info("Ended tutorial");
        PPrefWrapper.SetInt(PlayerPrefString.FIRSTRUN, 1);
        HideGuide();
        FadeAway(_introBee?.Owner);
        FadeAway(_introEndPoint?.Owner);
        Search.First<PelmoBGM>()?.StartBGM(fade: false, SoundManager.MelodyFade);
        SoundManager.Instance.FadeIn(0.1f);
        // The logo grows and glides together, and the recolouring waits until it has settled. Taps
        // open only in WhenDone, after the prompt has faded in.
        new TweenSequence().For(this)
            .Then(_drawCBase?.Transform.TiltTo(new Vector2(0, -180), 2.3f))
            .Then(_pelmoLogo.FadeTo(1, 1))
            .Then(_pelmoLogo.Transform.ScaleTo(1.55f, LogoGlideSeconds).Eased(Ease.OutQuart))
            .With(_pelmoLogo.Transform.MoveXTo(-27.6f, LogoGlideSeconds).Eased(Ease.OutQuint))
            .Wait(2.8f)
            .Call(() => _introBackground?.Enabled = true)
            .Call(RecolourAnimation.RecolourAllRecolourables)
            .Then(_tapToStartText.FadeTo(1, 1).Delayed(2))
            .Call(() => _drawCBase?.Owner.Active = false)
            .WhenDone(() => _canTapStart = true);
    }

    private static void FadeAway(SceneObject? piece)
    {
        if (piece.IsAlive())
        {
            // Stops movement on the piece first, then switches it off only after its 0.4-second
            // fade.
            Tweens.Stop(piece.Transform);
            TweenUtilities.FadeAllSprites(piece, 0, PiecesFadeSeconds).WhenDone(() => piece.Active = false);
        }
    }

    private void HideGuide()
    {
        _tutorialLines?.Owner.Active = false;
        _tutorialHand?.Owner.Active = false;
    }
}
