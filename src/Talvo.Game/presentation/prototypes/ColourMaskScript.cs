/*
 * Covers a building with strips of its coloured picture and opens them over time. OnCreate picks
 * the picture, fits the frame to it and builds the strips, hidden and with no height.
 * AnimateMasks, which needs those strips, opens them through Reveal and starts a timer that gives
 * the picture to the parent's sprite and destroys this object. The parent must therefore exist and
 * carry a Sprite.
 */
namespace Talvo.Game;

/// <summary>Reveals a building's coloured picture strip by strip, then hands it to the building's sprite and leaves.</summary>
public sealed class ColourMaskScript : Component
{
    public const float maxAnimateDuration = 2;

    /// <summary>The strip plays its own animation instead of growing.</summary>
    [Authored] public bool isBackground;
    [Authored] public bool useParentSprite = true;
    [Authored] public Picture? spriteToUse;

    /// <summary>A frame that clips one child image.</summary>
    [Authored] public Template MaskTemplate = null!;
    [Authored] public Template BackgroundMaskTemplate = null!;

    /// <summary>A strip's width in world units; 0 or less makes one strip.</summary>
    [Authored] public float maskInterval;
    [Authored] public SpreadType spreadType = SpreadType.RANDOM;
    [Authored] public AnimationType animationType;

    /// <summary>Seconds added to the reveal.</summary>
    [Authored] public float animationDelay;
    [Authored] public float destroyMaskDelay;

    /// <summary>What the building is drawn with in the end.</summary>
    [Authored] public Material? defaultMat;

    public enum SpreadType { NORMAL, RANDOM, SINE }

    public enum AnimationType { FROMTOP, FROMBOTTOM }

    /// <summary>The coloured picture.</summary>
    public Picture buildingSprite { get; private set; } = null!;

    /// <summary>
    /// Runs from left to right; Reveal uses a strip's index for its place in the sine wave.
    /// </summary>
    public List<SceneObject> MaskGOList { get; } = [];

    public int noOfMasks => MaskGOList.Count;

    private Sprite Building => Owner.Parent!.Require<Sprite>();

    public void AnimateMasks()
    {
        // With an animationDelay of 0.5 this is 2.5 seconds, which is also when the building's
        // sprite takes over the picture.
        var seconds = maxAnimateDuration + animationDelay;
        for (var i = 0; i < noOfMasks; i++)
        {
            Reveal(i, seconds);
        }

        this.After(seconds, () =>
        {
            (Building.Picture, Building.SharedMaterial) = (buildingSprite, defaultMat);
            // The strips stay over the changed sprite for destroyMaskDelay seconds more.
            Owner.Destroy(destroyMaskDelay);
        });
    }

    protected override void OnCreate()
    {
        // There is no fallback from one source to the other: if the chosen one is empty, creation
        // fails.
        buildingSprite = (useParentSprite ? Building.Picture : spriteToUse)
            ?? throw new ContentException($"{this} has no picture");
        Get<Image>()?.Picture = buildingSprite;
        var size = buildingSprite.Size;
        var frame = Require<Frame>();
        frame.Size = size;

        // A frame is centred on its object, but a building's pivot is at its foot.
        frame.Offset = (new Vector2(0.5f) - buildingSprite.Pivot) * size;
        // Rounds down, so 7 units at an interval of 2 give 3 strips, each a little wider than
        // asked. A mirrored building has a negative scale, hence Abs, and one narrower than the
        // interval still gets a strip.
        var strips = maskInterval <= 0 ? 1 : Math.Max(1, (int)(size.X * Math.Abs(Building.Transform.Scale.X) / maskInterval));
        for (var i = 0; i < strips; i++)
        {
            MaskGOList.Add(MakeStrip(size.X * i / strips, size.X / strips));
        }
    }

    /// <summary>
    /// The window sits at left and its slice at -left, so the picture stays in place and the window
    /// only chooses which part shows. The shared corner makes the window open downwards from the
    /// top or upwards from the bottom.
    /// </summary>
    private SceneObject MakeStrip(float left, float width)
    {
        var corner = animationType == AnimationType.FROMTOP ? Anchor.TopLeft : Anchor.BottomLeft;
        var strip = (isBackground ? BackgroundMaskTemplate : MaskTemplate).Spawn(Owner);
        var window = strip.Require<Frame>();
        (window.Anchor, window.Offset, window.Size) = (corner, new Vector2(left, 0), new Vector2(width, 0));
        var slice = strip.Children[0].Require<Frame>();
        (slice.Anchor, slice.Offset, slice.Size) = (corner, new Vector2(-left, 0), buildingSprite.Size);
        slice.Require<Image>().Picture = buildingSprite;
        strip.Active = false;
        return strip;
    }

    private void Reveal(int index, float seconds)
    {
        var strip = MaskGOList[index];
        strip.Active = true;
        var window = strip.Require<Frame>();
        var fullSize = window.Size.WithY(buildingSprite.Size.Y);
        if (isBackground)
        {
            // The window opens fully at once because the animation does the revealing. A speed of
            // 1 / seconds stretches a one-second clip to the whole time.
            window.Size = fullSize;
            var animator = strip.Require<Animator>();
            animator.Speed = 1 / seconds;
            animator.Fire("AnimateMask");
            return;
        }

        // RANDOM picks between 2 seconds and the full time, so with no delay the strips keep pace.
        // SINE with four strips and a full time of 2 gives about 2, 1, 2 and 3 seconds.
        var duration = spreadType switch
        {
            SpreadType.RANDOM => Chance.Range(maxAnimateDuration, seconds),
            SpreadType.SINE => seconds - MathF.Sin(MathF.Tau * index / noOfMasks),
            _ => seconds,
        };
        window.SizeTo(fullSize, duration).Eased(spreadType == SpreadType.NORMAL ? Ease.Default : Ease.InOutBounce);
    }
}
