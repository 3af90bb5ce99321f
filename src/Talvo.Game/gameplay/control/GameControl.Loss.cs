/*
 * Spends the bees' shared life and turns an empty one into a loss and a restart. TakeDamage lowers
 * blanc, and TestForDeath, run from OnUpdate, sets gameOverReason and calls GameOver, which starts
 * the fade to black. The end of that fade or a tap reaches EndDeath, and ShowGameOverScreen then
 * restores the saved state behind the dark screen. Once the screen has cleared, ResumeAfterLoss
 * reopens the canvas and drawing, and RunOnPostRestart ends the loss. Pausing works apart from
 * this, through the time scale.
 */
namespace Talvo.Game;

// Damage, shields, the loss and the way back from it; also the pause.
public sealed partial class GameControl
{
    private const float GodModeLife = 9999999;
    private const float DeathFadeSeconds = 3;

    public GameOverReasons gameOverReason;

    /// <summary>Freeze totems picked up and not yet used.</summary>
    public readonly List<StopTotemScript> ActivatedStopTotemsList = [];

    private bool _isDeathSkipped;

    public enum GameOverReasons
    {
        NOTGAMEOVER,
        CRASHOBS,
        CRASHEACHOTHER,
        NOBLANC,
    }

    public bool IsGodModeOn { get; set; }

    /// <summary>True from a loss until the screen has cleared again after the restore.</summary>
    public bool IsGameOvering { get; private set; }

    /// <summary>
    /// Counts losses since the controller's first frame; CountDeath keeps the stored total beside
    /// it.
    /// </summary>
    public int DeathCount { get; private set; }

    /// <summary>Spends life while the bees walk. A shield absorbs an enemy's hit, and nothing else.</summary>
    public void TakeDamage(int dmg, Vector2 at, SceneObject source, BeeScript? bee = null)
    {
        if (!IsMoving() || dmg == 0 || IsGodModeOn)
        {
            return;
        }

        // Added before the shield is looked at, so an absorbed hit counts towards the total too.
        totalDamage += dmg;
        ShakeCamera();
        var isEnemy = source.Tag == Tags.ENEMY;
        if (isEnemy && bee is { haveShield: true })
        {
            Sound.PlayAudioById(SoundManager.SOUND_SHIELD_USED);
            ShieldDown(bee);
            // With ShieldForBoth, ShieldDown has just taken the shield from all bees, but the
            // temporary one goes to the bee that was hit.
            bee.TempShield();
            return;
        }

        if (isEnemy)
        {
            Sound.PlayEnemyHitSFX();
        }

        Hud?.ShakeBar(dmg);
        // May go below 0 for a moment: 20 less a hit of 50 gives -30, which HasNoBlancLeft raises
        // to 0 before it reports the loss.
        blanc -= dmg;
    }

    public void ShieldUp(BeeScript? source) => ShieldUp(source, ShieldForBoth);

    public void ShieldUp(BeeScript? source, bool shieldForBoth)
    {
        if (shieldForBoth)
        {
            bees.ForEach(bee => bee.ShieldUp());
        }
        else
        {
            source?.ShieldUp();
        }
    }

    public void ShieldDown(BeeScript source)
    {
        if (ShieldForBoth)
        {
            bees.ForEach(bee => bee.ShieldDown());
        }
        else
        {
            source.ShieldDown();
        }
    }

    /// <summary>Whether life has run out; it is never left below 0.</summary>
    public bool HasNoBlancLeft()
    {
        // This query also changes blanc. The clamp yields exactly 0, which makes the equality test
        // below reliable for a float.
        blanc = MathF.Max(blanc, 0);
        return blanc == 0;
    }

    public void GameOver()
    {
        if (ExitingLevel)
        {
            return;
        }

        Sound.PlayExtraLayerAudioById(SoundManager.SOUND_GAME_OVER);
        FadeMusic(0.35f, volume: 0.45f);
        UIDisplayScript.Instance?.ClosePlayingCanvas();
        OnGameOver?.Invoke();
        bees.ForEach(bee => bee.GameOver());
        IsGameOvering = true;
        DisableDrawing();
        // Starts from transparent black, so the fade darkens the screen gradually.
        ScreenFade.Instance?.SetFadeColour(new Colour(0, 0, 0, 0));
        ScreenFade.Instance?.FadeTo(1, EndDeath, DeathFadeSeconds);
        CountDeath();
        CreateGameOverEvent();
    }

    /// <summary>Puts the level back to its checkpoint, with the paths that were drawn.</summary>
    public void ShowGameOverScreen()
    {
        // Starting the next fade completes the death fade, whose end must not restore a second time.
        _isDeathSkipped = true;
        OnGameOverPostFade?.Invoke();
        if (MainCamera is { } camera)
        {
            // Ends camera movement still under way, which could otherwise go on after the restore.
            Tweens.Finish(camera.Transform);
        }

        CrystalIndicator.Instance?.Reset();
        DecolourWorld();
        RestoreOverallState();
        gameOverReason = GameOverReasons.NOTGAMEOVER;
        // Any value above 0 keeps HasNoBlancLeft false, and a nonzero maxBlanc keeps the divisions
        // in OnUpdate defined.
        blanc = maxBlanc = 1;
        foreach (var bee in Search.All<BeeScript>())
        {
            bee.InitEndPoints();
        }

        ShowBankedCrystals();
        ScreenFade.Instance?.FadeToClear(ResumeAfterLoss, 1, fadeSound: true);
        RestorePath();
        // Lowered only after FadeToClear has been called, and it must be lowered, or EndDeath
        // would ignore the next loss.
        _isDeathSkipped = false;
    }

    public void RunOnPostRestart()
    {
        foreach (var initializable in Search.All<IngameInitializable>())
        {
            initializable.OnPostRestart();
        }

        foreach (var crystal in Search.All<EndPointScript>())
        {
            crystal.ManualInit();
        }

        // Comes last, so IsGameOvering still holds while the objects above put themselves back.
        IsGameOvering = IsWinning = false;
    }

    public void RunOnRestart() => OnRestart?.Invoke();

    public void CreateGameOverEvent()
    {
        if (LevelLoader.Instance is null)
        {
            Log.Info("CreateGameOverEvent: No Level Loader in scene!");
        }
    }

    public bool IsStopTotemActivated() => ActivatedStopTotemsList.Count > 0;

    public void UseStopTotem()
    {
        if (!IsStopTotemActivated())
        {
            Log.Info("There are no stop totems activated!");
            return;
        }

        ActivatedStopTotemsList[0].StopAll();
    }

    public void OnPause()
    {
        Time.Scale = 0;
        Sound.FadeInLowpass();
        DisableDrawing();
    }

    public void OnResume()
    {
        Time.Scale = 1;
        Sound.FadeOutLowpass();
        // Bees may have been walking when the pause began, and drawing must then stay closed.
        if (!IsMoving())
        {
            EnableDrawing();
        }
    }

    private void OnFocusChanged(bool hasFocus)
    {
        // Settings open on lost focus if no screen is up and the player could draw or the bees
        // walk. Without a UIDisplayScript the comparison with true fails, so that alone does not
        // stop the method.
        if (hasFocus || UIDisplayScript.Instance?.CheckScreensActive(null) == true || !(GetCanDraw() || IsMoving()))
        {
            return;
        }

        SaveManager.IncrementTotalGameTime();
        Hud?.OnClickSettings();
    }

    private void TestForDeath()
    {
        if (IsGodModeOn)
        {
            blanc = GodModeLife;
        }
        else if (HasNoBlancLeft() && IsMoving() && gameOverReason == GameOverReasons.NOTGAMEOVER)
        {
            // Set before GameOver, so the next frame's test finds a reason and does not start a
            // second loss.
            gameOverReason = GameOverReasons.NOBLANC;
            GameOver();
            Sound.PlayAudioById(SoundManager.SOUND_NO_BLANC);
        }
    }

    private void SkipDeathOnTap()
    {
        // ShowGameOverScreen clears the reason, so a further tap during the fade back does nothing
        // here.
        if (gameOverReason != GameOverReasons.NOTGAMEOVER && !ExitingLevel && (Input.Tapped || Input.Pressed("Enter")))
        {
            EndDeath();
        }
    }

    private void EndDeath()
    {
        if (!_isDeathSkipped)
        {
            ShowGameOverScreen();
        }
    }

    private void CountDeath()
    {
        DeathCount++;
        var deaths = SaveManager.GetDyingTimes() + 1;
        SaveManager.SetDyingTimes(deaths);
        DyingAchievement.SetDyingTimes(deaths);
    }

    private void ShowBankedCrystals()
    {
        Log.Info($"[GC] Res collected: {ResourceScript.ResourcesCollected}");
        // Without a checkpoint the loop ends at once; with one and 3 resources collected, it adds
        // three crystals to the indicator that was reset earlier.
        for (var i = 0; ReachedCheckPoint && i < ResourceScript.ResourcesCollected; i++)
        {
            CrystalIndicator.Instance?.AddNormalCrystal();
        }
    }

    private void ResumeAfterLoss()
    {
        UIDisplayScript.Instance?.OpenPlayingCanvas();
        EnableDrawing();
        RunOnPostRestart();
    }
}
