namespace Talvo.Game;

/// <summary>One story's card: its preview, its lock, and the press that plays it.</summary>
public sealed class StoryMenuButton : Component, IPressHandler, IReleaseHandler
{
    private const float MaxDragPixels = 35;

    /// <summary>Only the card in the middle of the view can be pressed.</summary>
    private const float MaxCameraDistance = 3;
    private const float LockedGrey = 0.8f;

    [Authored] private SceneObject _lockObject = null!;
    [Authored] private SceneObject _unlockedObject = null!;
    [Authored] private Animator _lockAnimator = null!;
    private bool _hasActivated;
    private Vector2 _startDragPosition;

    /// <summary>The story's scene.</summary>
    [Authored] public string StoryLevelName { get; set; } = "";

    [Authored] public Sprite Preview { get; set; } = null!;

    /// <summary>Whether the story is unlocked.</summary>
    public bool IsEnabled { get; private set; }

    public void SetEnabled(bool isEnabled)
    {
        (IsEnabled, _unlockedObject.Active, _lockObject.Active) = (isEnabled, isEnabled, !isEnabled);
        Preview.Require<ClipEffect>().Grey = isEnabled ? 0 : LockedGrey;
        if (isEnabled)
        {
            Preview.Tint = Colour.White;
        }
    }

    public void OnPress(PointerEvent e) => _startDragPosition = e.Position;

    public void OnRelease(PointerEvent e)
    {
        var drag = Vector2.Distance(e.Position, _startDragPosition);
        var fromCamera = Vector2.Distance(MapView.Transform.Position, Transform.Position);
        Log.Info(FormattableString.Invariant($"Dist to camera: {fromCamera}"));
        Log.Info(FormattableString.Invariant($"Drag distance: {drag}"));
        Log.Info($"Is pointer moving: {e.Movement != Vector2.Zero}");
        if (drag <= MaxDragPixels && fromCamera < MaxCameraDistance && UIDisplayScript.Instance?.CheckScreensActive() != true)
        {
            ManualPress();
        }
    }

    /// <summary>Presses the card unless a press has been accepted already.</summary>
    public bool ManualPress() => !_hasActivated && OnPressed();

    /// <summary>True when the story starts loading; a locked card only rattles.</summary>
    public bool OnPressed()
    {
        _hasActivated = IsEnabled;
        if (!IsEnabled)
        {
            _lockAnimator.Fire("Lock");
            SoundManager.Instance.PlayAudioById(SoundManager.SOUND_LOCKING);
            return false;
        }

        AnalyticsUtilities.CreateAnalyticsEvent($"{StoryLevelName} Replayed");
        SoundManager.Instance.FadeMelody(0.95f, 0.35f);
        MapView.FadeToWhite(1, LoadStory);
        return true;
    }

    private void LoadStory()
    {
        Log.Info($"Opening {StoryLevelName}");
        SoundManager.Instance.DeInitStage();
        SaveManager.SetViewingStoryWithoutLevel();
        Scenes.Load(StoryLevelName);
    }
}
