/*
 * Links one button to its traps. BeginPlay shows the ready picture, drops dead traps from the list
 * and schedules the colouring of the rest. A bee's contact then switches off the button's hit
 * shape and calls ToggleButton, which flips each live trap. Whether the button can still be
 * pressed is told by the hit shape's Enabled flag, not by IsPressed, and only restoring a
 * checkpoint sets that flag back here.
 */
namespace Talvo.Game;

/// <summary>A floor switch. The first bee to cross it flips its traps, which wear its colour and glyph.</summary>
public sealed class TrapButtonScript : LevelSerializable, IHighlightable, IRestartable, IContactListener
{
    [Authored] public List<TrapScript?> targetTraps = [];
    [Authored] public bool IsPressed;
    [Authored] public SpriteType mySpriteType;
    [Authored] public Picture? buttonReady1;
    [Authored] public Picture? buttonReady2;
    [Authored] public Picture? buttonReady3;
    [Authored] public Picture? buttonOff1;
    [Authored] public Picture? buttonOff2;
    [Authored] public Picture? buttonOff3;

    /// <summary>Level files carry it; nothing in play reads it.</summary>
    [Authored] public float cooldownTime = 4;

    private const float ColouringDelay = 0.7f;

    /// <summary>The fence picture for each <see cref="SpriteType"/>, in order.</summary>
    [Authored] private Picture[] _glyphs = [];

    private Highlight _glow;
    private State? _savedState;

    /// <summary>
    /// The values serve as indexes into the ready, off and fence pictures, so reordering them or
    /// inserting one shifts the pictures of the types that follow.
    /// </summary>
    public enum SpriteType
    {
        /// <summary>Shown in purple.</summary>
        YELLOW,
        ORANGE,
        GREEN,
    }

    public static Colour GetColourFromType(SpriteType type) => type switch
    {
        SpriteType.YELLOW => ColourTools.purpleMistBottomColor,
        SpriteType.ORANGE => ColourTools.orangeColor,
        SpriteType.GREEN => ColourTools.limeGreenColor,
        _ => Colour.White,
    };

    /// <summary>The colour of the top of the mist, where the type has one of its own.</summary>
    public static Colour? GetColour2FromType(SpriteType type) => type switch
    {
        SpriteType.YELLOW => ColourTools.purpleMistTopColor,
        SpriteType.GREEN => ColourTools.limeGreenDarkColor,
        _ => null,
    };

    public Picture? GetButtonReadySprite() => OfOwnType(buttonReady1, buttonReady2, buttonReady3);

    public Picture? GetButtonOffSprite() => OfOwnType(buttonOff1, buttonOff2, buttonOff3);

    public override void BeginPlay()
    {
        ShowPressed(false);
        // Clears out empty entries and dead traps once. A trap may still die during play, which is
        // why the later loops check again.
        targetTraps.RemoveAll(trap => !trap.IsAlive());
        if (Owner.Find("Effect")?.Get<Sprite>() is { } effect)
        {
            // Takes over the hue alone; the effect keeps the alpha it was given in the scene.
            effect.Tint = GetColourFromType(mySpriteType).WithAlpha(effect.Alpha);
        }

        this.After(ColouringDelay, ColourTraps);
    }

    /// <summary>
    /// Flips the traps and the flag but leaves the picture and the hit shape alone, so a direct
    /// call does not use the button up. Each trap is toggled, not set, so an open and a closed one
    /// on the same button swap states.
    /// </summary>
    public void ToggleButton()
    {
        IsPressed = !IsPressed;
        foreach (var trap in targetTraps)
        {
            if (trap.IsAlive())
            {
                trap.Toggle();
            }
        }
    }

    public void OnContactBegin(HitShape other)
    {
        // Two bees may step on it in the same frame; only the first presses it.
        var shape = Require<HitShape>();
        if (!shape.Enabled || !other.IsBee())
        {
            return;
        }

        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_GAME_MIST_BUTTON);
        ShowPressed(true);
        // With the shape off, the check above turns away a second bee. The button stays spent
        // until a checkpoint from before the press is restored.
        shape.Enabled = false;
        Owner.Find("Effect")?.Get<Animator>()?.Fire("Shine");
        ToggleButton();
    }

    public void OnHighlight() => _glow.Show();

    public void OnUnHighlight() => _glow.Hide();

    public void SaveState() => _savedState = new State(this);

    public void RestoreState() => _savedState?.Restore(this);

    protected override void OnCreate() => _glow = Highlight.Of(Owner);

    /// <summary>
    /// The cast to uint covers both ends in one comparison: -1 becomes 4294967295 and fails it. A
    /// list that is too short gives null as well, so GREEN, which is 2, finds nothing among two
    /// glyphs.
    /// </summary>
    private Picture? OfOwnType(params ReadOnlySpan<Picture?> pictures) =>
        (uint)mySpriteType < pictures.Length ? pictures[(int)mySpriteType] : null;

    private void ShowPressed(bool isPressed) =>
        Owner.Find("Sprite")?.Get<Sprite>()?.Picture = isPressed ? GetButtonOffSprite() : GetButtonReadySprite();

    private void ColourTraps()
    {
        // The filter has already dropped the nulls; the cast only tells the compiler so.
        foreach (var trap in targetTraps.Where(trap => trap.IsAlive()).Cast<TrapScript>())
        {
            trap.UpdateFenceColour(GetColourFromType(mySpriteType));
            trap.UpdateMistColour(GetColourFromType(mySpriteType), GetColour2FromType(mySpriteType));
            // Without a picture for this type, the traps keep the glyph they have.
            if (OfOwnType(_glyphs) is { } glyph)
            {
                trap.UpdateFenceGlyph(glyph);
            }
        }
    }

    /// <summary>
    /// Keeps the flag and the hit shape's state apart, because ToggleButton can change the first
    /// without the second.
    /// </summary>
    private sealed class State(TrapButtonScript button) : BaseRestartState(button.Owner)
    {
        private readonly bool _isPressed = button.IsPressed;
        private readonly bool _canBePressed = button.Require<HitShape>().Enabled;

        public void Restore(TrapButtonScript target)
        {
            RestoreTransform(target.Owner);
            target.Require<HitShape>().Enabled = _canBePressed;
            // The picture is not saved but follows from the hit shape: a button that cannot be
            // pressed looks pressed.
            target.ShowPressed(!_canBePressed);
            // Sets the flag directly, since going through ToggleButton would flip the traps too.
            // This leaves the traps as they are.
            target.IsPressed = _isPressed;
        }
    }
}
