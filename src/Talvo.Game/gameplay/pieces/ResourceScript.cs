/*
 * Rewards the bee that walks into it: a contact with a bee of a matching colour raises the level's
 * budget and running total, fills a slot on the HUD counter and then destroys the crystal. Its
 * worth is picked by size on the first frame and is zero until then. Before it goes, the crystal
 * leaves a copy holding the same saved state, so that a restore can also wind back the count that
 * all crystals share.
 */
namespace Talvo.Game;

/// <summary>A bonus crystal for a walking bee to collect: yellow for either bee, blue or red for that bee only.</summary>
public sealed class ResourceScript : LevelSerializable, IHighlightable, IRestartable, IContactListener
{
    private const string BlankPicture = "Textures/Env/Crystals/MediumlCrystal_Deyellow";
    private const float BobHeight = 0.3f;
    private const float offsetY = 2;

    private static readonly Colour s_edgeFlash = new(0.455f, 1, 0.976f, 1);

    [Authored] public ResourceType size;

    /// <summary>Level files carry it; play does not read it.</summary>
    [Authored] public int numOrbs = 3;

    [Authored] private Sprite? _crystalSprite;

    private int value;
    private Highlight glow;
    private SceneObject? valueTxt;
    private Tween? _idleSequence;
    private State? _savedState;
    /// <summary>
    /// Set by the first accepted contact, so that a second one arriving before the object is gone
    /// cannot pay out again.
    /// </summary>
    private bool _playerDestroyed;

    public ResourceScript() => SerializableType = ObjectType.Resource;

    public enum ResourceType
    {
        SMALL,
        MEDIUM,
        LARGE,
    }

    /// <summary>Crystals collected in the current level.</summary>
    public static int ResourcesCollected { get; set; }

    /// <summary>Whether a collection feeds the HUD's counter.</summary>
    public static bool CanGenerateIndicator { get; set; }

    public static void ResetIndicatorCount() => ResourcesCollected = 0;

    public override void BeginPlay() => GameControl.Instance?.LevelHasCrystal = true;

    /// <summary>What the crystal adds to the budget, interest included.</summary>
    public int GetValueAfterMult() => (int)(value * ((GameControl.Instance?.InterestRate ?? 0) + 100) / 100f);

    /// <summary>Shows a crystal on the counter, and counts it unless a count is forced.</summary>
    public void GenerateCollectedIndicator(int forcedIndicatorCount = -1)
    {
        // When this is off, a collection is neither counted nor shown, but Collect still pays out
        // its worth.
        if (!CanGenerateIndicator)
        {
            return;
        }

        // Any value other than -1 fills a slot without counting; the number itself is not used
        // further.
        if (forcedIndicatorCount == -1)
        {
            ResourcesCollected++;
        }

        CrystalIndicator.Instance?.AddNormalCrystal();
    }

    /// <summary>Lays a row of three empty crystals in the lower right corner of the view.</summary>
    public void GenerateBlankResourceSprites()
    {
        // Steps of 0.1 around 0.8 put the three at 0.7, 0.8 and 0.9 of the view's width, named 0
        // to 2. Without a main camera none are made.
        for (var i = -1; i <= 1 && MainCamera is { } camera; i++)
        {
            var blank = new SceneObject($"CollectedBlankIndicator_{i + 1}");
            var sprite = blank.Add<Sprite>();
            (sprite.Picture, sprite.SortingLayer, sprite.Order) = (Resources.Load<Picture>(BlankPicture), SortingLayers.UI, -4);
            blank.Add<SpawnedDeletable>();
            blank.Transform.Scale = new Vector2(0.7f);
            blank.Transform.Position = camera.ViewportToWorld(new Vector2(0.8f + 0.1f * i, 0.08f));
        }
    }

    public void StartCollectedBurst() => EffectsTools.StartCircularBurst(Transform.Position, Owner.Tag switch
    {
        Tags.RESOURCE => new Colour(1, 0.92f, 0.016f, 1),
        Tags.REDRESOURCE => new Colour(1, 0, 0, 1),
        _ => new Colour(0.46f, 0.88f, 1, 1),
    });

    /// <summary>Shows the crystal's worth above it.</summary>
    public void OnInfoDown()
    {
        var above = Transform.Position + new Vector2(0, offsetY);
        // Made on the first press and reused, so the label keeps the number it was created with.
        // If no text source exists yet, the next press tries again.
        valueTxt ??= UIFloatingText.current?.GetNormalText(above, $"+{GetValueAfterMult()}", Colour.White);
        valueTxt?.SetParent(Owner);
        valueTxt?.Active = true;
    }

    public void OnInfoUp() => valueTxt?.Active = false;

    public void OnHighlight() => glow.Show();

    public void OnUnHighlight() => glow.Hide();

    public void OnContactBegin(HitShape other)
    {
        // A coloured crystal's tag must equal the bee's tag followed by the common resource tag;
        // the common tag alone admits either bee.
        if (other.IsBee() && !_playerDestroyed && (Owner.Tag == Tags.RESOURCE || Owner.Tag == other.Owner.Tag + Tags.RESOURCE))
        {
            Collect();
        }
    }

    public void SaveState()
    {
        _savedState = new State(Owner);
        Log.Info($"[RS] Saved Ind count: {ResourcesCollected}");
    }

    public void RestoreState()
    {
        if (_savedState is null)
        {
            Log.Info($"[RS] Cannot restore, no savedState: {Owner.Name}");
            return;
        }

        _savedState.RestoreTransform(Owner);
        Log.Info($"[RS] Restored Ind count: {_savedState._indicatorCount}-{Transform.Scale}");
        // The count is static, so each crystal that restores overwrites it with its own snapshot:
        // saved at 1 and raised to 2 by a pick-up, it returns to 1.
        ResourcesCollected = _savedState._indicatorCount;
    }

    protected override void OnCreate()
    {
        CanGenerateIndicator = true;
        glow = Highlight.Of(Owner);
    }

    protected override void OnFirstFrame()
    {
        value = (GameControl.Instance, size) switch
        {
            ({ } control, ResourceType.SMALL) => control.SPoint,
            ({ } control, ResourceType.MEDIUM) => control.MPoint,
            ({ } control, ResourceType.LARGE) => control.LPoint,
            _ => 0,
        };
        if (_crystalSprite is not null)
        {
            Bob(_crystalSprite.Transform);
        }
    }

    /// <summary>
    /// The bobbing repeats forever, so it has to be stopped here or it would outlive the sprite it
    /// moves.
    /// </summary>
    protected override void OnDestroy() => _idleSequence?.Stop();

    // In its parent's space, so that the sprite stays with a crystal that is moved.
    private void Bob(Transform sprite)
    {
        // Each crystal draws its own pace, 1 to 2 seconds each way, and its own pause, so
        // neighbours do not bob in step.
        var seconds = 1 + Chance.Range(0f, 1f);
        var rest = sprite.LocalPosition;
        _idleSequence = new TweenSequence()
            .Then(sprite.MoveLocalTo(rest + new Vector2(0, BobHeight), seconds))
            .Then(sprite.MoveLocalTo(rest, seconds))
            .Wait(Chance.Range(0f, 0.4f))
            .Forever();
    }

    private void Collect()
    {
        _playerDestroyed = true;
        EdgeGlower.Instance?.SetGlowColour(s_edgeFlash);
        EdgeGlower.Instance?.GlowAndFade(0.2f, 0.73f);
        GenerateCollectedIndicator();
        StartCollectedBurst();
        if (GameControl.Instance is { } control)
        {
            // Interest is a percentage and the cast drops the fraction: a value of 5 at a rate of
            // 10 gives 5.5, so 5 is added.
            control.AlterMaxBlanc(GetValueAfterMult());
            control.totalCollected += GetValueAfterMult();
            // Must come before the copy is made: Bob takes the sprite's current position as its
            // rest point, so a copy caught mid-bob would carry that offset.
            _crystalSprite?.Transform.LocalPosition = Vector2.Zero;
            // RestoreState does nothing without a saved state, so the copy is handed this
            // crystal's.
            CheckPointRestartHandler.LeaveCopyOf(Owner).Require<ResourceScript>()._savedState = _savedState;
        }

        Owner.Destroy();
    }

    private sealed class State(SceneObject crystal) : BaseRestartState(crystal)
    {
        public readonly int _indicatorCount = ResourcesCollected;
    }
}
