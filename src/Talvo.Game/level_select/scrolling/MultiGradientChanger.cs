namespace Talvo.Game;

/// <summary>A sky that fills the view and blends from one page's colours to the next as a scroller moves.</summary>
public sealed class MultiGradientChanger : Component
{
    private const float FadeSeconds = 0.5f;

    [Authored] private List<FourGradient> _gradients = [];
    [Authored] private bool _alwaysFitScreen;
    private Sprite? _renderer;

    public MenuLevelSelectHorizontal? Scroller { get; set; }

    public Vector2 OriginalPosition { get; set; }

    public void FadeIn() => FadeTo(1);

    public void FadeOut() => FadeTo(0);

    /// <summary>Scales the sprite to the camera's view.</summary>
    public void ResetPosition()
    {
        if (_renderer is not null)
        {
            Camera.Main?.Cover(_renderer);
        }
    }

    protected override void OnCreate() => _renderer = Get<Sprite>();

    protected override void OnFirstFrame()
    {
        Camera.Main?.Attach(Owner);
        Transform.LocalDepth += 1;
        ResetPosition();
    }

    protected override void OnLateUpdate()
    {
        if (_alwaysFitScreen)
        {
            ResetPosition();
        }

        if (Scroller is null || _renderer is null || _gradients.Count == 0)
        {
            return;
        }

        var page = Array.FindIndex(Scroller.SharedDistanceToSnap, static distance => distance < 1);
        if (page >= 0)
        {
            Blend(_renderer.Material, page, Scroller.SharedDistanceToSnap[page]);
        }
    }

    private void Blend(Material sky, int page, float t)
    {
        (var from, var to) = (_gradients[page % _gradients.Count], _gradients[(page + 1) % _gradients.Count]);
        sky.Set("_TopLeft", Colour.Lerp(from._c1, to._c1, t));
        sky.Set("_TopRight", Colour.Lerp(from._c2, to._c2, t));
        sky.Set("_BottomLeft", Colour.Lerp(from._c3, to._c3, t));
        sky.Set("_BottomRight", Colour.Lerp(from._c4, to._c4, t));
        sky.Set("_Horizon", Colour.Lerp(from._horizon, to._horizon, t));
        sky.Set("_Lift", Maths.Lerp(from._yOffset, to._yOffset, t));
    }

    private void FadeTo(float alpha)
    {
        Tweens.Stop(_renderer ?? (object)this);
        _renderer?.FadeTo(alpha, FadeSeconds);
    }

    /// <summary>One page's sky: top left, top right, bottom left, bottom right, and where the blend starts.</summary>
    public sealed class FourGradient
    {
        public Colour _c1;
        public Colour _c2;
        public Colour _c3;
        public Colour _c4;
        public float _yOffset;

        /// <summary>The glow behind the mountains; its alpha is its strength.</summary>
        public Colour _horizon;
    }
}
