/*
 * Runs the boss as a chain of three routines: StartInterval waits and then runs StartCharge, which
 * runs StartEffect, which runs StartInterval again. StartEffect casts CurrentAbility on the bees
 * through GameControl and releases it after EffectDuration. Beside the chain, a circle sprite
 * shrinks when the world's colour is drained and grows when the colour returns; on the regular
 * cycle both waves need the bees' paths to be ready. Two GameControl events cut in: OnDecolour
 * stops the wave, and OnAllBeesEnded can end the chain for good.
 */
namespace Talvo.Game;

/// <summary>The final boss. On a fixed cycle it charges, drinks the world's colour and casts one ability on the bees.</summary>
public sealed class VoidScript : LevelSerializable
{
    [Authored] public VoidAbilities CurrentAbility;

    /// <summary>Seconds of calm before each charge.</summary>
    [Authored] public float ChargeInterval = 6;

    [Authored] public float ChargeDuration = 3;
    [Authored] public float EffectDuration = 3;
    [Authored] public float SpeedUpFactor = 1.5f;
    [Authored] public float SlowDownFactor = 0.5f;

    private const float WaveSeconds = 1;

    /// <summary>The scale at which the circle covers the whole level.</summary>
    private const float FullCircle = 10;

    private const float RippleAmount = 0.1f;
    private const float RippleSeconds = 0.8f;

    private Animator effects_anim = null!;
    private ParticleEmitter particleSystem = null!;
    private LevelBackground? _levelBackground;
    private Sprite? _decolourRenderer;
    private GameControl? _game;

    public enum VoidAbilities
    {
        SPEEDUP,
        SLOWDOWN,
        REVERSE,
    }

    public Animator VoidAnim { get; set; } = null!;

    private (string Trigger, Colour Colour) Look => CurrentAbility switch
    {
        VoidAbilities.REVERSE => ("chargeYellow_trigger", ColourTools.yellowColor),
        VoidAbilities.SLOWDOWN => ("chargeRed_trigger", ColourTools.redColor),
        _ => ("chargeBlue_trigger", ColourTools.blueColor),
    };

    /// <summary>
    /// False without a GameControl or while it has no bees; the boss then charges without touching
    /// the colours.
    /// </summary>
    private bool ArePathsReady => _game is { bees.Count: > 0 } && _game.BeesPathReady();

    public void ParticleBurst(Colour colour)
    {
        particleSystem.StartColour = colour;
        particleSystem.Play();
    }

    public IEnumerable<Wait> StartInterval()
    {
        yield return Wait.Seconds(ChargeInterval);
        if (ArePathsReady)
        {
            StartRecolourWave();
        }

        // Outside the check: the boss charges and casts whether or not the paths are ready. With
        // the default times a full round takes 6 + 3 + 3 = 12 seconds.
        Run(StartCharge());
    }

    public IEnumerable<Wait> StartCharge()
    {
        VoidAnim.Fire("charging_trigger");
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_VOID_CHARGE);
        effects_anim.Fire(Look.Trigger);
        yield return Wait.Seconds(ChargeDuration);
        Run(StartEffect());
    }

    public IEnumerable<Wait> StartEffect()
    {
        if (Camera.Main is { } camera)
        {
            WaveExploPostProcessing.Get()?.StartIt(camera.WorldToScreen(Transform.Position), RippleAmount, RippleSeconds);
        }

        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_VOID_ABILITY);
        Cast();
        ParticleBurst(Look.Colour);
        yield return Wait.Seconds(EffectDuration);
        Release();
        Run(StartInterval());
    }

    /// <summary>Draws the colour of the world into the void. An event of the charge animation calls it.</summary>
    public void StartDecolourEffect()
    {
        Log.Info($"Starting decolouring effect - beepathready? {ArePathsReady}");
        if (!ArePathsReady || _decolourRenderer is not { } circle)
        {
            return;
        }

        Log.Info("Starting decolouring effect");
        _levelBackground?.SetBlurDistance(LevelBackground.GreyBlurDistance);
        ColourPhysicsSpawner.Instance?.ResetBoundaries();
        RecolourAnimation.DecolourAllRecolourables();
        // A recolour wave may still be growing this same circle, so it is stopped before the scale
        // is set to full and shrunk.
        Tweens.Stop(circle.Transform);
        circle.Alpha = 1;
        circle.Transform.Scale = new Vector2(FullCircle);
        circle.Transform.ScaleTo(0, WaveSeconds).Eased(Ease.InBack);
    }

    protected override void OnCreate()
    {
        VoidAnim = Require<Animator>();
        effects_anim = Owner.Children[0].Require<Animator>();
        particleSystem = Require<ParticleEmitter>();
        particleSystem.AutoPlay = false;
    }

    protected override void OnFirstFrame()
    {
        _levelBackground = Search.First<LevelBackground>();
        _decolourRenderer = Owner.Find("DecolourCircle")?.Get<Sprite>();
        _game = GameControl.Instance;
        _game?.OnAllBeesEnded += RelentIfBeaten;
        _game?.OnDecolour += StopWave;
        Run(StartInterval());
    }

    protected override void OnDestroy()
    {
        // _game is the instance found on the first frame, so the handlers come off the same object
        // they were added to, and nothing happens if there was none.
        _game?.OnAllBeesEnded -= RelentIfBeaten;
        _game?.OnDecolour -= StopWave;
    }

    private void Cast()
    {
        if (CurrentAbility == VoidAbilities.REVERSE)
        {
            _game?.ShouldReverseBees(true);
        }
        else
        {
            _game?.ChangeBeesSpeed(CurrentAbility == VoidAbilities.SLOWDOWN ? SlowDownFactor : SpeedUpFactor);
        }
    }

    /// <summary>
    /// Undoes Cast by reading CurrentAbility again, so the ability must not change between the two
    /// calls.
    /// </summary>
    private void Release()
    {
        if (CurrentAbility == VoidAbilities.REVERSE)
        {
            _game?.ShouldReverseBees(false);
        }
        else
        {
            _game?.RevertBeesSpeed();
        }
    }

    private void StartRecolourWave()
    {
        if (_decolourRenderer is not { } circle)
        {
            return;
        }

        RecolourAnimation.RecolourAllRecolourables();
        Tweens.Stop(circle.Transform);
        // The blur and the circle go only once the circle covers the level; hiding it earlier
        // would cut the wave short.
        circle.Transform.ScaleTo(FullCircle, WaveSeconds).WhenDone(() =>
        {
            _levelBackground?.SetBlurDistance(0);
            circle.Alpha = 0;
        });
    }

    /// <summary>A wave that ended after a path was taken back would colour a world that has to be grey.</summary>
    private void StopWave()
    {
        Tweens.Stop(_decolourRenderer?.Transform);
        _decolourRenderer?.Alpha = 0;
    }

    /// <summary>
    /// A beaten void gives the colour back and casts no more, or it would go on attacking through its own ending.
    /// </summary>
    private void RelentIfBeaten(bool hasRemainingCrystals)
    {
        if (hasRemainingCrystals)
        {
            return;
        }

        // Ends the chain at whichever wait it has reached. StartEffect then does not get to its
        // own Release, so the ability is released here.
        StopRoutines();
        Release();
        VoidAnim.Fire("beaten_trigger");
        effects_anim.Fire("beaten_trigger");
        // The circle is transparent after a finished or stopped wave, and StartRecolourWave does
        // not raise its alpha.
        _decolourRenderer?.Alpha = 1;
        StartRecolourWave();
    }
}
