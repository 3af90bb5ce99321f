/*
 * Turns a bee's contact into a freeze. OnPickUp either calls StopAll at once or adds the totem to
 * the controller's queue, where it waits until StopAll is called to spend it. On its first frame a
 * totem also installs the check by which waypoint followers learn that they must stand still.
 * Frosting the camera's edges is separate, with its own calls to start and end it, and does not
 * touch the freeze clocks. SaveState and RestoreState keep one checkpoint per totem, the latest.
 */
namespace Talvo.Game;

/// <summary>A pick-up that freezes every waypoint follower for a while: at once, or when the player spends it.</summary>
public sealed partial class StopTotemScript
    : LevelSerializable, IHighlightable, IRestartable, IContactListener, IPressHandler, IHasGuides
{
    /// <summary>Seconds that this totem's freeze lasts.</summary>
    [Authored] public float stopDuration = 3;

    [Authored] public Picture? Frost;
    [Authored] public Picture? FrostNormals;
    [Authored] public Material? Shader;

    /// <summary>The reach of the cross that <see cref="visulizeRange"/> adds to the guides. A freeze has no range.</summary>
    [Authored] public float radius = 5;

    [Authored] public bool visulizeRange;

    private const float SHOW_DIALOG_CHANCE = 0.3f;
    private const int DialogChoices = 2;
    private const float BobHeight = 0.5f;
    private const float BobSeconds = 1;
    private const float EdgeFrostAmount = 0.32f;
    private const float EdgeFreezeSeconds = 0.5f;
    private const float EdgeThawSeconds = 1;

    /// <summary>
    /// Shared by all totems, so one remark keeps the others quiet; a totem's first frame clears it.
    /// </summary>
    private static bool _hasUsedFreezeInLevel;

    [Authored] private bool _canShowDialog = true;

    private Pickup _pickup = null!;
    private State? _savedState;

    public override void BeginPlay()
    {
        Log.Info("Stop tote starting");
        // Asks for the effect ahead of any freeze but does not begin the frost; the method of the
        // same name in this class does both.
        FrostEffectBasic.SpawnFrostEffect();
        _pickup.SortByFoot();
    }

    public void OnContactBegin(HitShape other)
    {
        // The totem's object is still needed after it is taken, by the queue and by RestoreState,
        // so a later contact must not pick it up again.
        if (_pickup.IsThere && other.IsBee())
        {
            OnPickUp();
        }
    }

    public void OnPickUp()
    {
        _pickup.Take();
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_FREEZE);
        StopDuration = stopDuration;
        if (GameControl.FreezeImmediately)
        {
            StopAll();
            SpawnFrostEffect();
        }
        else
        {
            EdgeGlower.Instance?.Glow();
            GameControl.Instance?.ActivatedStopTotemsList.Add(this);
        }

        MaybeSpeak();
    }

    public void OnPress(PointerEvent e)
    {
        // A totem takes the press, so that nothing behind it does.
    }

    public void OnHighlight() => _pickup.Glow.Show();

    public void OnUnHighlight() => _pickup.Glow.Hide();

    /// <summary>Frosts the edges of the main camera's picture, apart from any freeze.</summary>
    public void FreezeCameraEdges()
    {
        // A camera that already carries the effect is left as it is, so repeated calls do not
        // stack a second one.
        if (MainCamera is not { } camera || camera.Get<FrostEffect>() is not null)
        {
            return;
        }

        var frost = camera.Owner.Add(new FrostEffect
        {
            EdgeSharpness = 2.24f,
            minFrost = 0.02f,
            maxFrost = 1,
            seethroughness = 0.4f,
            distortion = 0,
            Frost = Frost,
            FrostNormals = FrostNormals,
            Shader = Shader,
        });
        TweenFrost(frost, EdgeFrostAmount, EdgeFreezeSeconds);
    }

    public void UnfreezeCameraEdges()
    {
        if (MainCamera?.Get<FrostEffect>() is { } frost)
        {
            // The effect is removed only when the tween is done, so the frost fades over a second
            // instead of vanishing.
            TweenFrost(frost, 0, EdgeThawSeconds).WhenDone(frost.Remove);
        }
    }

    public void DrawGuides(LevelGuides guides)
    {
        // Four arms, at 0, 90, 180 and 270 degrees, or none at all while visulizeRange is off.
        for (var degrees = 0; visulizeRange && degrees < 360; degrees += 90)
        {
            guides.Draw(Transform.Position, Transform.Position + Maths.Heading(degrees) * radius);
        }
    }

    public void SaveState()
    {
        Log.Info($"State of stoptotem at save: {_isStopped}");
        _savedState = new State(this);
    }

    public void RestoreState() => _savedState?.Restore(this);

    protected override void OnCreate()
    {
        _pickup = new Pickup(Owner);
        // A totem made in the middle of a freeze must not wipe the countdown that the others
        // share.
        if (!_isStopped)
        {
            StopTimeLeft = Idle;
        }
    }

    protected override void OnFirstFrame()
    {
        // The check reads nothing but static state, so it does not depend on this totem staying
        // alive. OnDestroy clears the flag with the last totem, which lets followers move again.
        WaypointFollower._checkCanMove = StopTotemCanPlayerMove;
        _hasUsedFreezeInLevel = false;
        var top = _pickup.Top.Transform;
        // Rises by 0.5 in one second and sinks back in the next, measured from the height it has
        // on the first frame.
        top.MoveLocalYTo(top.LocalPosition.Y + BobHeight, BobSeconds).Eased(Ease.Linear).Forever(Repetition.BackAndForth);
    }

    private static Tween TweenFrost(FrostEffect frost, float amount, float seconds) =>
        Tween.Value(() => frost.FrostAmount, value => frost.FrostAmount = value, amount, seconds).For(frost);

    private void MaybeSpeak()
    {
        // A draw of 0.2 passes and one of 0.5 ends here. A bubble that is already playing is not
        // interrupted.
        if (Chance.Value > SHOW_DIALOG_CHANCE || _hasUsedFreezeInLevel || !_canShowDialog
            || DialogCanvas.Instance is not { } bubbles || bubbles.IsPlaying())
        {
            return;
        }

        // The flag is set only once a sequence has been found, so a missing text does not use up
        // the remark.
        if (StringManager.Instance?.GetDialogSequence($"D_freeze_enemy_{Chance.Range(1, DialogChoices + 1)}") is { } sequence)
        {
            bubbles.PlayInstantSequence(sequence, null, null);
            _hasUsedFreezeInLevel = true;
        }
    }
}
