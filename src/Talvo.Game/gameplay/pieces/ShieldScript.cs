/*
 * Gives way to the first bee that touches it: the pick-up is hidden, a sound and sometimes a
 * spoken line play, and GameControl raises the shield. Unlike a collected crystal, the object
 * itself is not destroyed, so restoring only has to put back its transform and whether it was
 * still there.
 */
namespace Talvo.Game;

/// <summary>A pick-up that shields the bees against one enemy's hit.</summary>
public sealed class ShieldScript : LevelSerializable, IHighlightable, IRestartable, IContactListener
{
    private const float SHOW_DIALOG_CHANCE = 0.4f;

    /// <summary>
    /// Shared by all shields, so at most one line is spoken until a shield's first frame clears it
    /// again.
    /// </summary>
    private static bool _hasUsedShieldInLevel;

    [Authored] private bool _canShowDialog = true;

    private Pickup _pickup = null!;
    private State? _savedState;

    public override void BeginPlay() => _pickup.SortByFoot();

    public void OnContactBegin(HitShape other)
    {
        if (_pickup.IsThere && other.IsBee())
        {
            OnPickUp(other.Owner.Tag);
            GameControl.Instance?.ShieldUp(other.Get<BeeScript>());
        }
    }

    /// <summary>
    /// Neither checks that the shield is still there nor raises it for the bee; OnContactBegin does
    /// both.
    /// </summary>
    public void OnPickUp(string tag)
    {
        _pickup.Take();
        MaybeSpeak(tag);
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_SHIELD_COLLECTED);
    }

    public void OnHighlight() => _pickup.Glow.Show();

    public void OnUnHighlight() => _pickup.Glow.Hide();

    public void SaveState() => _savedState = new State(this);

    public void RestoreState() => _savedState?.Restore(this);

    protected override void OnCreate() => _pickup = new Pickup(Owner);

    protected override void OnFirstFrame() => _hasUsedShieldInLevel = false;

    private void MaybeSpeak(string tag)
    {
        // A draw above 0.4 stays silent, so 0.3 may speak and 0.7 does not. The sequence also
        // needs at least one line, since the first is given its speaker below.
        if (Chance.Value > SHOW_DIALOG_CHANCE || _hasUsedShieldInLevel || !_canShowDialog
            || DialogCanvas.Instance is not { } bubbles || bubbles.IsPlaying()
            || StringManager.Instance?.GetDialogSequence("D_shield_up") is not { Dialogs: [var line, ..] } sequence)
        {
            return;
        }

        line.Speaker = tag == Tags.BLUE ? "Rura" : "Zidude";
        if (GameControl.Instance?.GetBee(tag) is { } bee)
        {
            bubbles.PlayInstantSequence(sequence, new Dictionary<string, SceneObject> { ["Rura"] = bee }, null);
        }

        _hasUsedShieldInLevel = true;
    }

    private sealed class State(ShieldScript shield) : BaseRestartState(shield.Owner)
    {
        /// <summary>
        /// Read when the state is built, so a shield saved after being taken stays hidden on
        /// restore.
        /// </summary>
        private readonly bool _isThere = shield._pickup.IsThere;

        public void Restore(ShieldScript target)
        {
            RestoreTransform(target.Owner);
            target._pickup.IsThere = _isThere;
        }
    }
}
