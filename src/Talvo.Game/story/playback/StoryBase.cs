namespace Talvo.Game;

/// <summary>
/// A story's parts by name and the player's controls: a double tap pauses, a held finger fast-forwards.
/// Scripted timelines derive from it; a story that an animation tells uses it as it is.
/// </summary>
public class StoryBase : Component
{
    private const float FINGER_HELD_THRESHOLD = 1;
    private const float DOUBLE_TAP_THRESHOLD = 0.4f;
    private const float FastForwardScale = 4;

    private static StoryBase? _instance;

    [Authored] public SceneObject[] StoryParts = [];

    private Dictionary<string, SceneObject> _storyPartObjects = [];
    private float _fingerHeldTime;
    private float _lastTapTime = -1;

    public static StoryBase? Instance => _instance.IsAlive() ? _instance : null;

    private static bool IsFingerDown =>
        Input.Touches.Count > 0 && Input.Touches[0].Phase is not (FingerPhase.Ended or FingerPhase.Canceled);

    /// <summary>Shows a background, fades a text in over it, and calls back when there has been time to read.</summary>
    public static void StoryTextFadeIn(SceneObject partObject, Sprite bg, Label text, float bgFadeInDur, Action? callback)
    {
        bg.FadeTo(1, bgFadeInDur);
        new TweenSequence().For(text).Then(text.FadeTo(1, 1)).Wait(2).Call(callback);
    }

    public SceneObject? GetStoryPart(string name) => _storyPartObjects.GetValueOrDefault(name);

    public void SetActiveForAllStoryParts(bool setActive) => Array.ForEach(StoryParts, part => part.Active = setActive);

    public void SetAlphaRecursiveForAllStoryParts(float alpha) => Array.ForEach(StoryParts, part => SetAlpha(part, alpha));

    /// <summary>Hides every part and marks the story as played.</summary>
    public void StoryInit()
    {
        SetAlphaRecursiveForAllStoryParts(0);
        SetActiveForAllStoryParts(false);
        StoryTools.Instance?.SetStoryAsPlayed();
    }

    protected static void SetAlpha(SceneObject target, float alpha)
    {
        ColourTools.SetSpriteAlphaRecursive(target, alpha);
        ColourTools.SetTextMeshAlphaRecursive(target, alpha);
    }

    protected static TweenSequence FadeIn(SceneObject target, float seconds, params Sprite[] except) =>
        TweenUtilities.FadeAllSprites(target, 1, seconds, except);

    protected static TweenSequence FadeOut(SceneObject target, float seconds) =>
        TweenUtilities.FadeAllSprites(target, 0, seconds);

    protected static Tween Slide(SceneObject target, float x, float y, float seconds) =>
        TweenUtilities.MoveByOffset(target, new Vector2(x, y), seconds);

    protected static SceneObject Child(SceneObject part, string name) =>
        part.Find(name) ?? throw new ContentException($"{part} has no child \"{name}\"");

    /// <summary>Opens on white, which begins to clear as the first part starts.</summary>
    protected static void OpenWith(Action firstPart) =>
        StoryParticleObject.StartEffectMidpoint(1, firstPart, endWithParticles: false);

    protected static void End() => StoryTools.Instance?.PerformEndStory(immediate: false);

    /// <summary>Activates a part and returns it.</summary>
    protected SceneObject Show(string name)
    {
        var part = GetStoryPart(name) ?? throw new ContentException($"{Owner} has no story part \"{name}\"");
        part.Active = true;
        return part;
    }

    /// <summary>After some seconds starts the next step, under which the part fades out.</summary>
    protected void HandOver(SceneObject part, float after, Action next, float fadeSeconds = 0.5f) => this.After(after, () =>
    {
        next();
        FadeOut(part, fadeSeconds);
    });

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        _storyPartObjects = StoryParts.ToDictionary(part => part.Name);
        Search.First<LevelScreenshotHolder>()?.Owner.Destroy();
        if (GeneralTools.IsWidescreen())
        {
            UIDisplayScript.Instance?.Open<WidescreenBlockerCanvas>(nameof(WidescreenBlockerCanvas));
        }
    }

    protected override void OnFirstFrame() => TweenUtilities.RunAfterFrame(FitTextsToThinScreen);

    protected override void OnUpdate()
    {
        // Before the gate, because a release during a fade counts too.
        if (!IsFingerDown)
        {
            EndFastForward();
        }

        if (UIDisplayScript.Instance?.CheckScreensActive() == true || StoryTools.Instance is { HasStoryEnded: true })
        {
            return;
        }

        if ((Input.Tapped && IsSecondTap()) || Input.Pressed("Pause"))
        {
            StoryTools.Instance?.StartPauseMenu();
        }
        else if (IsFingerDown && (_fingerHeldTime += Time.Delta) >= FINGER_HELD_THRESHOLD)
        {
            Time.Scale = FastForwardScale;
        }
    }

    protected override void OnDestroy() => Time.Scale = 1;

    private static void FitTextsToThinScreen()
    {
        if (!GeneralTools.IsSuperThinScreen())
        {
            return;
        }

        foreach (var text in Search.All<Label>().Where(label => !label.IsOnCanvas))
        {
            text.MaxSize /= GeneralTools.SUPER_THIN_SCREEN_MULTIPLIER;
            text.Get<Frame>()?.Size /= new Vector2(GeneralTools.SUPER_THIN_SCREEN_MULTIPLIER, 1);
        }
    }

    private void EndFastForward()
    {
        _fingerHeldTime = 0;
        if (Time.Scale == FastForwardScale)
        {
            Time.Scale = 1;
        }
    }

    private bool IsSecondTap()
    {
        if (_lastTapTime >= 0 && Time.Now - _lastTapTime is > 0 and < DOUBLE_TAP_THRESHOLD)
        {
            return true;
        }

        _lastTapTime = Time.Now;
        return false;
    }
}
