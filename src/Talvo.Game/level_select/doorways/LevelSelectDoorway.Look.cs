/*
 * Chooses a doorway's pictures, tints and effects from the saved progress. OnFirstFrame calls
 * SetUpLook, which branches on the action type: a stage's door goes through SetStars,
 * SetLevelNumber and SetLockedStatus, a chapter's door gets its colour sweep, and a story's door
 * loses its portal. SaveManager is asked anew at each call, so a look goes stale until its method
 * runs again. Focus and padlock work differently: OnSelected and OnDeselected just store
 * _hasFocus, and OnLateUpdate turns it into what is seen.
 */
namespace Talvo.Game;

public sealed partial class LevelSelectDoorway
{
    public const string CrystalStarPath = "Textures/Env/Crystals/SmallCrystal_Yellow";

    private const string SecretLevelPrefix = "0-";

    private static readonly Colour s_lockedTint = Colour.FromRgb(0xa1a1a1);

    [Authored] private Sprite _portalBase = null!;
    [Authored] private Picture? _lockedSprite;
    [Authored] private Picture? _unlockedIncompleteSprite;
    [Authored] private Picture? _completeNoStarSprite;
    [Authored] private Picture? _starButtonSprite;
    [Authored] private Sprite? _selectedEmphasis;

    /// <summary>Shown while the doorway is disabled.</summary>
    [Authored] private Sprite? _padlock;
    [Authored] private Animator? _glowAnimator;
    [Authored] private Sprite? _leaf1;
    [Authored] private Sprite? _leaf2;
    [Authored] private Sprite? _leaf3;

    /// <summary>From 0 up, the doorway keeps the look that it was authored with.</summary>
    [Authored] private int _requiredCrystals = -1;
    private int _starsInLevel;
    private bool _hasFocus;

    public Sprite BaseSprite => _portalBase;

    public Label? LevelNumber { get; private set; }

    /// <summary>The three leaves around the portal, those that it has.</summary>
    public IEnumerable<Sprite> Leaves => new[] { _leaf1, _leaf2, _leaf3 }.OfType<Sprite>();

    /// <summary>
    /// Counted from 0 and starting again with each chapter, so stage 1 gives 0; SetLevelNumber adds
    /// 1 for its numeral.
    /// </summary>
    private int PlaceInChapter => (StageId - 1) % Constants.LEVELS_PER_STAGE;

    /// <summary>
    /// Null when there is no StagesManager or StageId lies outside its list, so callers must allow
    /// for a stage without levels.
    /// </summary>
    private LevelSequence.SingleLevelData[]? StageLevels =>
        StagesManager.Instance?.masterStageList.ElementAtOrDefault(StageId - 1)?.levelSequence;

    /// <summary>
    /// A stage is judged by the last level of its sequence: its stars and played status are those
    /// of that level.
    /// </summary>
    private string StageLevelName => Paths.GetLevelName(StageLevels?.LastOrDefault()?._levelName ?? "");

    private string ShownLevel => HasOverride ? LevelOverride : StageLevelName;

    public override void OnSelected() => _hasFocus = true;

    public override void OnDeselected() => _hasFocus = false;

    public bool IsLevelPlayed() => SaveManager.HasLevelPlayed(ShownLevel);

    /// <summary>A secret door looks locked until its level has been won with a star.</summary>
    public bool IsLevelLocked() =>
        HasOverride ? SaveManager.GetLevelStars(LevelOverride) == 0 : SaveManager.GetCurrentStage() < StageId;

    public int GetStars() => _actionType == ActionType.ShowStage ? SaveManager.GetLevelStars(StageLevelName) : -1;

    /// <summary>Gives the portal the look of its level's stars, and returns them; -1 for a doorway without a level.</summary>
    public int SetStars(float transitTime = 0)
    {
        // Tested before any override is looked at, so a secret door also needs a StageId from the
        // stage list, or it keeps its authored look and returns 0.
        if (_actionType != ActionType.ShowStage || StageLevels is null)
        {
            return _actionType == ActionType.ShowStage ? 0 : -1;
        }

        _starsInLevel = SaveManager.GetLevelStars(ShownLevel);
        // The order of the cases matters. A star comes first, so a door that has one is not drawn
        // as locked. The lock comes before the played test, so a secret door with 0 stars stops
        // there. With the current stage at 5, door 6 is locked (5 < 6), while door 5, if not yet
        // played, gets the unlocked picture and the grey effect.
        if (_starsInLevel == 1)
        {
            // A secret level that has its star keeps the no-star picture and differs by its glow.
            var isSecret = ShownLevel.StartsWith(SecretLevelPrefix, StringComparison.Ordinal);
            ShowPortal(isSecret ? _completeNoStarSprite : _starButtonSprite, isSecret ? "NoStarActive" : "Active");
            SetPortalEffects(shines: true);
        }
        else if (IsLevelLocked())
        {
            ShowPortal(_lockedSprite, "Inactive");
        }
        else if (!IsLevelPlayed())
        {
            ShowPortal(_unlockedIncompleteSprite, "Inactive");
            SetPortalEffects(shines: false);
        }
        else if (_starsInLevel == 0)
        {
            ShowPortal(_completeNoStarSprite, "Inactive");
        }

        return _starsInLevel;
    }

    public void SetLevelNumber()
    {
        // The first that applies wins: the authored title, then "S" for a door that waits for a
        // story's level, then the numeral, such as "III" for the third stage of a chapter.
        SetDoorText(LevelOverrideTitle.Length > 0 ? LevelOverrideTitle
            : _storyLevelRequired.Length > 0 ? "S"
            : GeneralTools.GetRomanNumerals(PlaceInChapter + 1));
        if (!IsLevelPlayed() || IsLevelLocked())
        {
            LevelNumber?.Tint = Colour.White;
        }
    }

    public void SetLockedStatus()
    {
        // Secret doors are left out: while locked they get the locked picture from SetStars, but
        // their portal is not greyed here.
        if (!HasOverride && IsLevelLocked())
        {
            LevelNumber?.Tint = Colour.Black;
            _portalBase.Tint = s_lockedTint;
        }
    }

    /// <summary>Colours a chapter's door as high as the chapter's crystals reach.</summary>
    public void SetLeafRecolourStatus()
    {
        var stars = SaveManager.GetStarsByWorld(SwitchWorldId);
        Log.Info($"[LSD] SLRS: SIW: {stars}");
        // The cast keeps the fraction: in whole numbers, any count below a full chapter would
        // divide to 0 and the door would stay uncoloured.
        _portalBase.Material.Set(RecolourAnimation.SweepProperty, stars / (float)Constants.LEVELS_PER_STAGE);
    }

    /// <summary>Does nothing: a chapter's door shows its crystals through <see cref="SetLeafRecolourStatus"/>.</summary>
    public void SetWorldCrystals() { }

    public void DisableLevelLeaf() => _portalBase.Owner.Active = false;

    /// <summary>Ends any fade of the portal and its number.</summary>
    public void StartStagePlayButtonAnimSequence()
    {
        Tweens.Finish(_portalBase);
        // Without a number this falls back to the portal, whose tweens have just been finished, so
        // Finish is not handed null.
        Tweens.Finish(LevelNumber ?? (object)_portalBase);
    }

    /// <summary>Lights up a newly unlocked doorway.</summary>
    public void ShowcaseLevel()
    {
        LevelNumber?.Tint = Colour.Black;
        // The number turns white over 0.9 s, the portal appears at 1.4 s, and at 1.5 s any fade
        // still running on either is brought to its end.
        new TweenSequence().For(this)
            .Then(LevelNumber?.TintTo(Colour.White, 0.9f).Eased(Ease.InExpo))
            .Wait(0.5f).Call(() => _portalBase.Owner.Active = true)
            .Wait(0.1f).Call(StartStagePlayButtonAnimSequence);
    }

    public void Fade(float alpha, float duration, float delay)
    {
        // Switched off first, so that it does not work against the fade.
        Get<FadeInOnScroll>()?.Enabled = false;
        // Hidden parts are included, so one that is shown later has the same alpha as the rest.
        foreach (var part in Owner.GetAllInChildren<Visual>(includeInactive: true))
        {
            // The glow starts at once and the other parts wait for the delay; without a glow
            // animator every part waits.
            part.FadeTo(alpha, duration).Delayed(part.Owner == _glowAnimator?.Owner ? 0 : delay);
        }
    }

    public void SetDoorText(string text) => LevelNumber?.Text = text;

    /// <summary>
    /// Hides the shine on the leaves and leaves the saved stars alone.
    /// </summary>
    public void ClearStarStatus()
    {
        foreach (var leaf in Leaves)
        {
            leaf.Get<GoldShineEffect>()?.Alpha = 0;
        }
    }

    /// <summary>
    /// Changes the picture alone; whether a press counts is still up to IsEnabled.
    /// </summary>
    public void SetToClickableSprite() => _portalBase.Picture = _unlockedIncompleteSprite;

    public void SetToUnclickableSprite() => _portalBase.Picture = _lockedSprite;

    public void PlayLeafTransition() => Get<Animator>()?.Fire("TransitLeaf");

    public void EmphasiseLevelButton() => Get<Animator>()?.Fire("Emphasise");

    public void ShowLockedIndicator()
    {
        LevelNumber?.Tint = Colour.Black;
        SetToUnclickableSprite();
    }

    /// <summary>
    /// The star is given no parent or position here, so the caller has to place it.
    /// </summary>
    public SceneObject CreateStar() =>
        new SceneObject("Star").Add(new Sprite { Picture = Resources.Load<Picture>(CrystalStarPath) }).Owner;

    /// <summary>
    /// Has to be found before SetUpLook runs in the first frame, which writes its text and tint. It
    /// stays null on a doorway without a label, hence the null checks.
    /// </summary>
    protected override void OnCreate() => LevelNumber = Owner.GetInChildren<Label>();

    protected override void OnLateUpdate()
    {
        // A finger on an upright screen needs no focus, but keys and pads need it in any window.
        var showsFocus = GeneralTools.IsWidescreen() || Input.LastDevice is not (InputDevice.None or InputDevice.Mouse);
        _selectedEmphasis?.Owner.Active = _hasFocus && showsFocus;
        // Written anew at each late update, so a change of IsEnabled needs no further call, and a
        // padlock set elsewhere does not last.
        _padlock?.Enabled = !IsEnabled;
    }

    private void SetUpLook()
    {
        switch (_actionType)
        {
            // A stage's door with _requiredCrystals at 0 or more matches no case, which is how it
            // keeps its authored look.
            case ActionType.ShowStage when _requiredCrystals < 0:
                SetStars();
                SetLevelNumber();
                // Has to follow SetLevelNumber, which tints a locked door's number white; this
                // then makes it black.
                SetLockedStatus();
                break;
            case ActionType.SwitchWorld:
                SetLeafRecolourStatus();
                break;
            case ActionType.OpenStory:
                DisableLevelLeaf();
                break;
        }
    }

    private void ShowPortal(Picture? picture, string glow)
    {
        _portalBase.Picture = picture;
        _glowAnimator?.Fire(glow);
    }

    /// <summary>
    /// The two effects are opposites, so switching them together keeps a portal from shining and
    /// being grey at once.
    /// </summary>
    private void SetPortalEffects(bool shines)
    {
        _portalBase.Get<ShineEffect>()?.Enabled = shines;
        _portalBase.Get<GreyEffect>()?.Enabled = !shines;
    }
}
