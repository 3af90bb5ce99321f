/*
 * Switches the bee between boostSpeed and the speed it had on the first frame, with sound to
 * match. Ability calls change speed and sound and notify the callbacks; OnUpdate reads touches and
 * the button and goes through StartBoost and EndBoost, which also handle the trail but leave the
 * callbacks alone. Both routes meet in SetBoosting and SilenceBoost. The bee's end-of-path and
 * death events end a boost too.
 */
namespace Talvo.Game;

/// <summary>Lets the bee on its object walk faster while the player holds a button.</summary>
public sealed class BoosterScript : Component, IActiveAbility
{
    /// <summary>World units a second.</summary>
    [Authored] public float boostSpeed = 8;

    [Authored] public SoundClip? boostStart;
    [Authored] public SoundClip? boostLoop;

    public OnBoostStart? OnBoostStartCallbacks;
    public OnBoostEnd? OnBoostEndCallbacks;

    private const string BoostButton = "Boost";
    private const float BurstSeconds = 1;

    private static readonly ColourRamp s_boostGradient = new((0, Colour.FromRgb(0xFAF285)), (1, Colour.FromRgb(0xFAF6AE)));

    /// <summary>A touch anywhere and the "Boost" button also boost, besides the button on the screen.</summary>
    [Authored] private bool _canBoost;

    private BeeScript _bee = null!;
    private SoundSource? _audio;
    private Routine? _boostCo;
    private float _originalSpeed;
    private bool _wasWalking;

    public delegate void OnBoostStart(float speed);

    public delegate void OnBoostEnd(float speed);

    public bool IsBoosting { get; private set; }

    /// <summary>Whether the "Boost" button would boost now.</summary>
    public bool HearsBoostButton => _canBoost && _bee.IsMoving;

    public void OnActivateAbility()
    {
        if (_bee.IsMoving)
        {
            PlayBoostSound();
            SetBoosting(_bee, true);
            // Invoked after SetBoosting, so listeners receive boostSpeed rather than the walking
            // speed.
            OnBoostStartCallbacks?.Invoke(_bee.speed);
        }
    }

    public void OnDeactivateAbility()
    {
        SilenceBoost();
        SetBoosting(_bee, false);
        OnBoostEndCallbacks?.Invoke(_bee.speed);
    }

    public void StartBoost()
    {
        PlayBoostEffect();
        PlayBoostSound();
        SetBoosting(_bee, true);
    }

    public void EndBoost() => EndBoost(_bee);

    public void EndBoost(BeeScript bee)
    {
        StopBoostEffect();
        StopBoostSound(bee);
        SetBoosting(bee, false);
    }

    public void PlayBoostEffect()
    {
        var trail = _bee.WalkTrail;
        trail?.TrailParticle.StartRamp = s_boostGradient;
        EffectPool.Instance?.Spawn(EffectPool.EffectType.SpeedBoost, Transform.Position, trail?.Angle ?? 0, BurstSeconds);
    }

    public void StopBoostEffect() => _bee.WalkTrail?.ResetColour();

    public void PlayBoostSound()
    {
        SilenceBoost();
        if (_audio is not null && boostStart is not null)
        {
            // StopBoostSound may have left the volume at 0, which would mute this boost.
            _audio.Volume = 1;
            _audio.Play();
            _boostCo = Run(LoopAfter(_audio, boostStart.Duration));
        }
    }

    public void StopBoostSound(BeeScript bee)
    {
        bee.Get<SoundSource>()?.Volume = 0;
        SilenceBoost();
    }

    /// <summary>Whether a screen point lies on the bee.</summary>
    public bool IsHit(Vector2 touchPos) =>
        Camera.Main is { } camera && Get<HitShape>() is { } shape && shape.Contains(camera.ScreenToWorld(touchPos));

    protected override void OnCreate() => _bee = Require<BeeScript>();

    protected override void OnFirstFrame()
    {
        _audio = Get<SoundSource>();
        _audio?.Clip = boostStart;
        // Read once, before a boost has changed it; every later end of a boost writes this value
        // back.
        _originalSpeed = _bee.speed;
        _bee.OnReachedEnd += EndBoost;
        _bee.OnDeath += EndBoost;
    }

    protected override void OnUpdate()
    {
        // The press that starts the walk is on the same button, and a press during the pause is meant for the menu.
        var mayStart = _wasWalking && Time.Scale > 0;
        // Updated after mayStart has read the previous frame's value: a bee first seen moving on
        // frame 10 can start a boost from frame 11.
        _wasWalking = _bee.IsMoving;
        if (!HearsBoostButton)
        {
            return;
        }

        // Touches go first, so a boost they start has already set IsBoosting and the button check
        // below does not start it twice in one frame.
        FollowTouches(mayStart);
        if (mayStart && Input.Pressed(BoostButton) && !IsBoosting)
        {
            StartBoost();
        }
        else if (Input.Released(BoostButton))
        {
            EndBoost();
        }
    }

    private void FollowTouches(bool mayStart)
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var phase = Input.Touches[i].Phase;
            if (mayStart && phase == FingerPhase.Began)
            {
                StartBoost();
                return;
            }

            // The "or" belongs to the pattern, so IsBoosting is required for an ended and a
            // cancelled touch alike.
            if (phase is FingerPhase.Ended or FingerPhase.Canceled && IsBoosting)
            {
                EndBoost();
                return;
            }
        }
    }

    private void SetBoosting(BeeScript bee, bool isBoosting)
    {
        bee.speed = isBoosting ? boostSpeed : _originalSpeed;
        IsBoosting = isBoosting;
    }

    /// <summary>
    /// Stops the pending routine first, or it would switch to the loop and play it after the boost
    /// had ended. Putting boostStart back makes the next Play begin with the opening sound.
    /// </summary>
    private void SilenceBoost()
    {
        _boostCo?.Stop();
        _audio?.Stop();
        _audio?.Loop = false;
        _audio?.Clip = boostStart;
    }

    /// <summary>
    /// Waits out the opening clip, then swaps in the loop: with a clip of 0.8 seconds, boostLoop
    /// starts 0.8 seconds after the boost.
    /// </summary>
    private IEnumerable<Wait> LoopAfter(SoundSource audio, float seconds)
    {
        yield return Wait.Seconds(seconds);
        (audio.Clip, audio.Loop) = (boostLoop, true);
        audio.Play();
    }
}
