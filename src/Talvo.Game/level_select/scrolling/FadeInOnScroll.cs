namespace Talvo.Game;

/// <summary>Fades and slides its object in as the camera nears the page that it belongs to.</summary>
public sealed class FadeInOnScroll : Component
{
    /// <summary>How far it travels to its resting place.</summary>
    [Authored] private Vector2 _moveDistance;

    /// <summary>Where it starts instead.</summary>
    [Authored] private Transform? _targetLocation;
    [Authored] private bool _allowFade = true;
    [Authored] private bool _stretchXToScreen;
    [Authored] private bool _useLocalPosition;
    [Authored] private bool _attachToCamera;
    [Authored] private Vector2 _superThinRatioOffset;
    private List<Visual> _renderers = [];

    public MenuLevelSelectHorizontal? Scroller { get; set; }

    /// <summary>The snap index of its page.</summary>
    public int LinkedIndex { get; set; }

    /// <summary>The share of the way from the next page after which it is fully shown.</summary>
    public float EndPercent { get; set; } = 1;

    /// <summary>Its resting place.</summary>
    public Vector2 OriginalPosition { get; set; }

    private Vector2 ThinOffset => GeneralTools.IsSuperThinScreen() ? _superThinRatioOffset : Vector2.Zero;

    public void Link(MenuLevelSelectHorizontal scroller, int page, float endPercent = 1) =>
        (Scroller, LinkedIndex, EndPercent) = (scroller, page, endPercent);

    /// <summary>Stretches its sprites to the view's width, if it is set to.</summary>
    public void RefreshScale()
    {
        if (!_stretchXToScreen || Camera.Main is not { } camera)
        {
            return;
        }

        foreach (var sprite in _renderers.OfType<Sprite>())
        {
            sprite.Transform.Scale = sprite.Transform.Scale.WithX(camera.View.Width / sprite.Size.X / camera.Transform.Scale.X);
        }
    }

    protected override void OnCreate() => OriginalPosition = Transform.Position + ThinOffset;

    protected override void OnFirstFrame()
    {
        _renderers = Owner.GetAllInChildren<Visual>(includeInactive: true);
        if (_attachToCamera)
        {
            Owner.SetParent(Camera.Main?.Owner, keepWorldPlace: false);
        }

        OriginalPosition = (_attachToCamera ? Transform.LocalPosition : Transform.Position) + ThinOffset;
        RefreshScale();
    }

    protected override void OnUpdate()
    {
        if (Scroller is null || LinkedIndex < 0 || LinkedIndex >= Scroller.DistanceToSnap.Length)
        {
            return;
        }

        var shown = Maths.Clamp01((1 - Scroller.DistanceToSnap[LinkedIndex]) / EndPercent);
        Slide(shown);
        for (var i = 0; _allowFade && i < _renderers.Count; i++)
        {
            _renderers[i].Alpha = shown;
        }
    }

    private void Slide(float shown)
    {
        var aside = OriginalPosition - _moveDistance;
        if (_useLocalPosition)
        {
            Transform.LocalPosition = Maths.Lerp(_targetLocation?.LocalPosition ?? aside, OriginalPosition, shown);
        }
        else
        {
            Transform.Position = Maths.Lerp(_targetLocation?.Position ?? aside, OriginalPosition, shown);
        }
    }
}
