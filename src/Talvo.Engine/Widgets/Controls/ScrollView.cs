namespace Talvo.Engine;

/// <summary>
/// Moves a tall content frame up and down by drag, wheel and focus. The content hangs from the top of its parent,
/// which usually carries a <see cref="Clip"/>, so the y of its offset is how far it has scrolled.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float UnitsPerNotch = 70;
    private const float GlideKeptPerStep = 0.93f;
    private const float SlowestGlide = 0.05f;

    private float _glide;
    private bool _isDragged;

    [Authored] public Frame Content { get; set; } = null!;

    /// <summary>From 0, with the top of the content in view, to <see cref="Range"/>.</summary>
    public float Scroll
    {
        get => Content.Offset.Y;
        set => Content.Offset = Content.Offset.WithY(Math.Clamp(value, 0, Range));
    }

    public float Range => Math.Max(0, Content.Extent.Y - ViewHeight);

    private float ViewHeight => Frame.Around(Content.Owner.Parent)?.Y ?? 0;

    /// <summary>Scrolls no further than it takes to show all of something in the content.</summary>
    public void Reveal(SceneObject item)
    {
        var middle = Content.Extent.Y / 2 - Content.Transform.ToLocal(item.Transform.Position).Y;
        var half = (Frame.Around(item)?.Y ?? 0) / 2;
        Scroll = Math.Min(Math.Max(Scroll, middle + half - ViewHeight), middle - half);
        _glide = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        _isDragged = true;
        _glide = LocalY(e.Position) - LocalY(e.Position - e.Movement);
        Scroll += _glide;
    }

    public void OnDragEnd(PointerEvent e) => _isDragged = false;

    internal void TurnWheel(float notches)
    {
        _glide = 0;
        Scroll -= notches * UnitsPerNotch;
    }

    protected override void OnDisable() => (_glide, _isDragged) = (0, false);

    protected override void OnLateUpdate()
    {
        if (!_isDragged)
        {
            _glide = Math.Abs(_glide) < SlowestGlide ? 0 : _glide * GlideKeptPerStep;
            Scroll += _glide;
        }
    }

    private float LocalY(Vector2 pixel) => Transform.ToLocal(Owner.GetInParents<Canvas>()?.FromScreen(pixel) ?? pixel).Y;
}
