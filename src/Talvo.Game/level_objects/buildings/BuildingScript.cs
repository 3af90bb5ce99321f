/*
 * Fades a building so that what lies behind it can be seen, and shows its footprint while a path
 * is drawn. Two causes share the flag isTransparent: bee contacts, counted in a set, and OnUpdate,
 * which polls ShowsFootprint. Both work through ChangeToTransparent and ChangeToNormal, which
 * finish a running fade before they change anything.
 */
namespace Talvo.Game;

/// <summary>A large obstacle that turns see-through while a path is drawn or a bee walks behind it.</summary>
public sealed partial class BuildingScript : LevelSerializable, IContactListener
{
    private const float FadedAlpha = 0.3f;
    private const float FadeSeconds = 0.5f;
    private const float ShadowAlpha = 0.7f;

    /// <summary>Whether the footprint gets an outline and a shadow, which show while a path is drawn.</summary>
    [Authored] public bool ShouldOutlineCollider = true;

    public Sprite? spriteRenderer;
    public bool isTransparent;
    public bool beeIsBehind;

    /// <summary>An outside request to look as while drawing.</summary>
    public bool bShouldBeTransparent;

    /// <summary>Bee contacts are ignored while this is set.</summary>
    public bool isColouring;

    public Picture? ShadowTexture;
    public bool IsShadowExact;

    private readonly bool _canShowShadow = true;
    private readonly HashSet<HitShape> _beesBehind = [];

    [Authored] private bool _turnTransparent = true;

    /// <summary>Any bee contact fades the building, also from in front.</summary>
    [Authored] private bool _ignoreSortOrderWhenFading;

    public BuildingScript() => SerializableType = ObjectType.Obstacle;

    private bool ShowsFootprint => bShouldBeTransparent || GameControl.Instance?.IsDrawing() == true;

    public void OnInfoDown() => bShouldBeTransparent = true;

    public void OnInfoUp() => bShouldBeTransparent = false;

    public void OnContactBegin(HitShape other)
    {
        // The drawing order is compared once, on entry, and not again while the contact lasts. If
        // either sprite is missing, the comparison with null is false and the bee counts as in
        // front.
        if (isColouring || !_turnTransparent || !other.IsBee() || !(_ignoreSortOrderWhenFading || IsDrawnBeneath(other.Owner)))
        {
            return;
        }

        _beesBehind.Add(other);
        beeIsBehind = true;
        if (!isTransparent)
        {
            ChangeToTransparent();
        }
    }

    /// <summary>It stays faded until the last bee has come out.</summary>
    public void OnContactEnd(HitShape other)
    {
        // Remove gives false for a shape that was never counted, such as a bee that came in from
        // the front. With two bees behind, the first exit leaves a count of 1 and the building
        // stays faded.
        if (!_beesBehind.Remove(other) || _beesBehind.Count > 0)
        {
            return;
        }

        beeIsBehind = false;
        if (isTransparent)
        {
            ChangeToNormal();
        }
    }

    public void ChangeToTransparent()
    {
        isTransparent = true;
        Tweens.Finish(spriteRenderer);
        if (!ShowsFootprint)
        {
            spriteRenderer?.FadeTo(FadedAlpha, FadeSeconds);
        }
        else if (_canShowShadow)
        {
            // With _turnTransparent off the building stays opaque during drawing, but its outline
            // and shadow still show.
            if (_turnTransparent)
            {
                spriteRenderer?.FadeTo(FadedAlpha, FadeSeconds);
            }

            SetOutlineAlpha(1);
            SetShadowRenderers(ShadowAlpha);
        }
    }

    public void ChangeToNormal()
    {
        isTransparent = false;
        if (spriteRenderer is null)
        {
            return;
        }

        // A running fade would write over the alpha set next, so it is ended first. The way back
        // has no fade of its own.
        Tweens.Finish(spriteRenderer);
        spriteRenderer.Alpha = 1;
        SetOutlineAlpha(0);
        SetShadowRenderers(0);
    }

    protected override void OnFirstFrame()
    {
        // Looked up first, because ApplyShadowTexture does nothing without it.
        spriteRenderer = Get<Sprite>();
        isTransparent = false;
        collisionCol = Owner.Find("Collision")?.Get<HitPolygon>();
        OutlineMat = Resources.TryLoad<Material>(Outlines.MaterialPath);
        ApplyShadowTexture();
        if (ShouldOutlineCollider)
        {
            BuildFootprint();
        }
    }

    protected override void OnUpdate()
    {
        if (ShowsFootprint)
        {
            // The flag keeps the fade from restarting every frame. If the last bee leaves during
            // drawing, OnContactEnd clears it and this brings the footprint back.
            if (!isTransparent)
            {
                ChangeToTransparent();
            }
        }
        else if (!beeIsBehind && isTransparent)
        {
            ChangeToNormal();
        }
    }

    protected override void OnDestroy()
    {
        if (GameControl.Instance is { } game)
        {
            game.OnInfoDown -= OnInfoDown;
            game.OnInfoUp -= OnInfoUp;
        }
    }

    private bool IsDrawnBeneath(SceneObject bee) => bee.Find("Sprite")?.Get<Sprite>()?.Order < spriteRenderer?.Order;

    private void ApplyShadowTexture()
    {
        if (ShadowTexture is null || spriteRenderer is null)
        {
            return;
        }

        spriteRenderer.Material.Set("_ShadowTex", ShadowTexture);
        if (!IsShadowExact)
        {
            // Height over width: a sprite 2 wide and 3 high gives 1.5.
            spriteRenderer.Material.Set("_ShadowYScale", spriteRenderer.Size.Y / spriteRenderer.Size.X);
        }
    }
}
