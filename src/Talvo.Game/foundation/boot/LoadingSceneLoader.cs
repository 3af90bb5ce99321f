namespace Talvo.Game;

/// <summary>Drives a loading scene: prepares the device, then loads the target scene alone or beside this one.</summary>
public sealed class LoadingSceneLoader : Singleton<LoadingSceneLoader>
{
    private const int MobileFrameRate = 60;
    private const float SpinnerDegreesPerSecond = -120;
    private const float FadeOutSeconds = 0.5f;
    private const float VeilLiftSeconds = 0.35f;
    private const float PollSeconds = 1;

    private static readonly int[] s_displayFontSizes = [12, 15, 22, 37, 50, 72, 252, 300];

    [Authored] private Label? _tipsTextField;
    [Authored] private Label? _progressTextField;
    [Authored] private string _levelToLoad = "DefaultLevel";
    [Authored] private bool _showProgress;
    [Authored] private bool _isAdditive;
    [Authored] private Image? _diamond1;
    [Authored] private Image? _diamond2;

    /// <summary>Leaves it to the scene to call <see cref="BeginLoading"/>.</summary>
    [Authored] private bool _waitBeforeLoading;

    /// <summary>
    /// Covers the screen: it lifts from the colour that the last scene faded to, and closes in the title's white.
    /// </summary>
    [Authored] private Image? _veil;

    public void BeginLoading()
    {
        if (_isAdditive)
        {
            Scenes.Add(_levelToLoad).BecomesActive = true;
        }
        else
        {
            Run(LoadAlone());
        }
    }

    /// <summary>Turns the spinner by one frame's worth. It spins at one pace, whatever the progress.</summary>
    public void UpdateProgress(float progress) => _diamond1?.Transform.LocalAngle += SpinnerDegreesPerSecond * Time.Delta;

    /// <summary>Fades the loading screen out, then runs the callback.</summary>
    public void UnloadLoader(Action? callback = null)
    {
        if (_veil is not null)
        {
            Tweens.Stop(_veil);
            _veil.Tint = Colour.White.WithAlpha(_veil.Alpha);
        }

        new TweenSequence().For(this)
            .Wait(FadeOutSeconds)
            .With(_diamond1?.FadeTo(0, FadeOutSeconds))
            .With(_tipsTextField?.FadeTo(0, FadeOutSeconds))
            .With(_veil?.FadeTo(1, FadeOutSeconds).Eased(Ease.InQuad))
            .WhenDone(callback);
    }

    protected override void OnFirstFrame()
    {
        PrepareDevice();
        _diamond2?.SetAlpha(0);
        _veil?.Tint = SaveManager.GetLastFadeColour();
        _veil?.FadeTo(0, VeilLiftSeconds);
        if (Scenes.Active.Name == GeneralString.InitialLoadingScene)
        {
            ForgetWhereThePlayerWas();
        }

        if (GeneralTools.GetActivePromptsType() is { } prompts)
        {
            SaveManager.SetButtonPromptsType(prompts);
        }

        SetStoryLevelIfAvailable();
        if (!_waitBeforeLoading)
        {
            BeginLoading();
        }
    }

    private static void PrepareDevice()
    {
        Platform.KeepAwake = false;
        if (Platform.IsMobile)
        {
            Platform.FrameRate = MobileFrameRate;
        }
    }

    private static void ForgetWhereThePlayerWas()
    {
        SaveManager.ClearGotoLevelSelectionLevel();
        SaveManager.ClearLevelToLoadOverride();

        // Left by a game that ended in the middle of a restart, it would rob the next level of its title and tutorial.
        PPrefWrapper.DeleteKey(PlayerPrefString.RESTARTLEVEL);
        TqCheck.CheckVersion();
    }

    /// <summary>A story that a doorway queued is loaded alone in place of this loader's target, and is then forgotten.</summary>
    public void SetStoryLevelIfAvailable()
    {
        if (SaveManager.GetViewingStory() is { Length: > 0 } story)
        {
            (_levelToLoad, _isAdditive) = (story, false);
            SaveManager.ClearViewingStory();
        }
    }

    private IEnumerable<Wait> LoadAlone()
    {
        var load = Scenes.BeginLoad(_levelToLoad);
        while (!load.IsDone)
        {
            if (_showProgress)
            {
                _progressTextField?.Text = $"{(int)(load.Progress * 100)}%";
            }

            yield return Wait.Seconds(PollSeconds);
            yield return Wait.Frame;
        }

        // Still being here means that the load failed, and there is nothing to do on a loading screen.
        if (_levelToLoad != GeneralString.LevelSelection)
        {
            Scenes.Load(GeneralString.LevelSelection);
        }
    }

    /// <summary>Prepares the display font's glyphs. Nothing calls it, as text prepares its glyphs when first drawn.</summary>
    private void CacheFonts()
    {
        var font = Resources.Load<FontAsset>("Fonts/PENNA");
        Array.ForEach(s_displayFontSizes, size => FontCacher.AddFontForCaching(new(font, size)));
        FontCacher.BeginFontCaching();
    }
}
