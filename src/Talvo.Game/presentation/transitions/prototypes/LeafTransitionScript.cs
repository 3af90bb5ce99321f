/*
 * Builds the whole ending as one tween sequence, which BeginTransition returns so that a caller
 * can wait for its end. The sequence draws the camera back, shows the result on the small leaves
 * and pauses, then takes one of three ways: the scene's add-ons, the turn to the next leaf, or a
 * plain fade to white. On the last two ways _isTransitioning is raised after the pause, and from
 * then on a tap seen in OnUpdate skips to the end. The result is read from the saved stars of the
 * loaded level, so these must be stored before the ending begins.
 */
namespace Talvo.Game;

/// <summary>An ending that draws back until the level lies on a leaf with its numeral, and turns to the next leaf.</summary>
public sealed class LeafTransitionScript : Component
{
    private const float Zoom = 6.66666f;
    private const float SkyScale = 1000;
    private const int SkyOrder = 300;
    private const int TextOrder = 500;
    private const float NextLeafAngle = 40;
    private const float GildingGapSeconds = 0.15f;
    private const float ShiverSeconds = 10;
    private const float PauseSeconds = 1.2f;
    private const float PauseSecondsPerStar = 0.78f;

    [Authored] private Transform _leaf0Base = null!;
    [Authored] private Label _leaf0Text = null!;
    [Authored] private Label _leaf1Text = null!;
    [Authored] private Material? _distortMaterial;
    [Authored] private Animator? _animator;

    /// <summary>Replaces the vignette's picture, whose opening is too wide to close in on anything.</summary>
    [Authored] private Picture? _vignettePicture;

    /// <summary>
    /// True while a tap may skip the show; it also tells the last steps whether a skip has taken
    /// place.
    /// </summary>
    private bool _isTransitioning;
    private TweenSequence? _runningSequence;

    public int Stars { get; private set; }

    public TweenSequence BeginTransition(int currentLevelNumber, bool shouldTransitionLevel)
    {
        this.After(0.5f, () => _animator?.Fire("TransitLeaf"));
        (_leaf0Text.Text, _leaf0Text.Alpha) = (GeneralTools.GetRomanNumerals(currentLevelNumber), 0);
        _leaf1Text.Text = GeneralTools.GetRomanNumerals(currentLevelNumber + 1);
        // The parent grows by the factor by which DrawBack widens the view, so the leaf fits the
        // screen once the camera has drawn back.
        Transform.Parent?.Scale *= Zoom;
        Stars = SavedStars();
        var sky = Search.First<GradientTexture>();
        sky?.Transform.Scale *= SkyScale;

        var camera = Camera.Main!;
        // The result appears 0.7 seconds into the pause, which lasts 1.2 seconds without a star
        // and 1.98 with one.
        var show = DrawBack(camera, OpenVignette(camera))
            .Call(() => this.After(0.7f, () => ShowResult(sky)))
            .Wait(Stars * PauseSecondsPerStar + PauseSeconds);
        // On this way the flag stays down, so a tap doesn't skip the add-ons.
        if (EndLevelTransitionAddon.HasTransitionAddons())
        {
            return _runningSequence = show.Call(() => EndLevelTransitionAddon.RunTransitionAddons());
        }

        show.Call(() =>
        {
            _isTransitioning = true;
            UIDisplayScript.Instance?.Close(CanvasNames.WHITEVIGCANVAS);
        });
        // The wait of 0.7 outlasts the fade of 0.6, so the sequence ends on a white screen.
        return _runningSequence =
            shouldTransitionLevel ? TurnToNextLeaf(show, camera) : show.Call(() => FadeToWhite(0.6f)).Wait(0.7f);
    }

    /// <summary>Gilds the three small leaves for a star, and wilts them for none.</summary>
    public int SetStars(float transitTime)
    {
        Stars = SavedStars();
        Sprite[] leaves = [Leaf("Leaf_BR"), Leaf("Leaf_BL"), Leaf("Leaf_TR")];
        // Gilding starts at 0, 0.15 and 0.3 seconds, in the order of the array. A count other than
        // 0 or 1 leaves the leaves as they are.
        foreach (var (place, leaf) in leaves.Index())
        {
            if (Stars == 1)
            {
                this.After(place * GildingGapSeconds, () => leaf.Get<GoldShineEffect>()?.DOAlpha(1, transitTime));
            }
            else if (Stars == 0)
            {
                Wilt(leaf, isRestless: place == 0);
            }
        }

        return Stars;
    }

    protected override void OnFirstFrame()
    {
        (_leaf0Text.SortingLayer, _leaf0Text.Order) = (SortingLayers.UI, TextOrder);
        (_leaf1Text.SortingLayer, _leaf1Text.Order) = (SortingLayers.UI, TextOrder);
    }

    protected override void OnUpdate()
    {
        if (!_isTransitioning || !Input.Tapped || _runningSequence is not { } show)
        {
            return;
        }

        // The flag falls first, so a second tap is ignored and TurnToNextLeaf doesn't start its
        // own fade. The show is held under the fade and finished behind the white, with its
        // remaining calls, so that what they do still happens.
        _isTransitioning = false;
        show.Pause();
        FadeToWhite(0.2f, () => show.Finish(withCalls: true));
    }

    private static int SavedStars() => SaveManager.GetLevelStars(GeneralTools.GetLoadedLevelName());

    private static void FadeToWhite(float seconds, Action? then = null) =>
        ScreenFade.Instance?.FadeToColour(Colour.White, then, seconds);

    /// <summary>
    /// The size is an absolute half height, not a factor.
    /// </summary>
    private static Tween ZoomTo(Camera camera, float size, float seconds) =>
        Tween.Value(() => camera.HalfHeight, value => camera.HalfHeight = value, size, seconds);

    private Sprite Leaf(string name) => _leaf0Base.Owner.Find(name)!.Require<Sprite>();

    private Image OpenVignette(Camera camera)
    {
        var screen = UIDisplayScript.Instance!.Open<GenericCanvas>(CanvasNames.WHITEVIGCANVAS)!;
        var (canvas, image) = (screen.Require<Canvas>(), screen.Owner.GetInChildren<Image>()!);
        (canvas.Camera, canvas.SortingLayer) = (camera, SortingLayers.OVERUI);
        (image.Picture, image.Transform.Scale) = (_vignettePicture ?? image.Picture, new Vector2(9));
        return image;
    }

    private TweenSequence DrawBack(Camera camera, Image vignette)
    {
        var leaf = _leaf0Base.Owner.Require<Sprite>();
        leaf.Alpha = 0;
        // Then appends a step, while At sets one at a second counted from the start. The zoom runs
        // from 0.5 to 2.5, and the vignette narrows, opens again and is gone at 2.6. The zoom's
        // target is worked out here, so a half height of 5 goes to about 33.3.
        return new TweenSequence().For(this)
            .Then(vignette.Transform.ScaleTo(6, 0.5f))
            .Then(ZoomTo(camera, Zoom * camera.HalfHeight, 2).Eased(Ease.InQuad))
            .At(0.4f, vignette.Transform.ScaleTo(2.8f, 0.7f))
            .At(1.4f, leaf.FadeTo(1, 0.6f))
            .At(1.6f, vignette.Transform.ScaleTo(6, 0.6f).Eased(Ease.InCubic))
            .At(2, vignette.FadeTo(0, 0.6f))
            .At(2, _leaf0Text.FadeTo(1, 0.3f));
    }

    private void ShowResult(GradientTexture? sky)
    {
        if (sky?.Renderer is { } sprite)
        {
            (sprite.SortingLayer, sprite.Order) = (SortingLayers.FOREGROUND, SkyOrder);
        }

        SetStars(0.6f);
    }

    /// <summary>
    /// The size for the last zoom is read while the sequence is being built, before the camera has
    /// moved. It is therefore the level's own size: a view that went from 5 to 33.3 returns to 5.
    /// </summary>
    private TweenSequence TurnToNextLeaf(TweenSequence show, Camera camera) => show
        .Then(Transform.TurnTo(NextLeafAngle, 0.7f).Eased(Ease.InOutBack))
        .Wait(0.6f)
        .Then(_leaf1Text.FadeTo(0, 0.4f))
        .Call(() =>
        {
            // A skip has made the screen white already.
            if (_isTransitioning)
            {
                FadeToWhite(1.5f);
            }
        })
        .Then(ZoomTo(camera, camera.HalfHeight, 1.5f))
        .Call(() => _isTransitioning = false);

    private void Wilt(Sprite leaf, bool isRestless)
    {
        leaf.Get<GoldShineEffect>()?.Remove();
        // The material must be in place before the values below are written to it.
        leaf.SharedMaterial = _distortMaterial;
        leaf.Material.Set("_RotatedTex", leaf.Picture);
        // The value runs from 0 to 10 in 10 seconds, and linear easing makes it equal the seconds
        // gone by, for an even shiver.
        Tween.Value(0, ShiverSeconds, ShiverSeconds, time => leaf.Material.Set("_Time", time)).Eased(Ease.Linear).For(leaf);
        if (!isRestless)
        {
            return;
        }

        // One leaf gets these settings; the other two keep those of the material.
        leaf.Material.Set("_RotatedTexScale", new Vector2(1, 0.4f));
        leaf.Material.Set("_RotatedTexOffset", new Vector2(-0.41f, 0.01f));
        leaf.Material.Set("_Speed", 1.4f);
        leaf.Material.Set("_Scale", 30);
    }
}
