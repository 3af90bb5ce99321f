namespace Talvo.Game;

/// <summary>Draws what stands lower on the screen in front: orders run from 0 at the bottom edge to -720 at the top.</summary>
public sealed class DynamicSortingOrder : LevelSerializable
{
    internal const string DefaultLayerWarning = "SORTING LAYER IS ON <color=red> DEFAULT </color>. THIS MIGHT CAUSE SOME ISSUES.";

    private const int Rows = 720;
    private const int FramesToSettle = 2;

    [Authored] public bool stopUpdateNow;

    [Authored] private int _sortingOffset;
    [Authored] private bool _doesNotMove;
    private Sprite? _sprite;
    private Trail? _trail;
    private ParticleEmitter? _particles;
    private Canvas? _canvas;

    /// <summary>The order last computed, without the offset.</summary>
    public int SortingOrder { get; private set; }

    public bool StopUpdate
    {
        get => stopUpdateNow;
        set => stopUpdateNow = value;
    }

    /// <summary>The order of something whose foot is at a world height.</summary>
    public static int OrderAt(float worldY) =>
        Camera.Main is { } camera ? -(int)(camera.WorldToScreen(new Vector2(0, worldY)).Y / Display.Height * Rows) : 0;

    /// <summary>Runs by itself each frame; call it to have this frame's order sooner.</summary>
    public void Sort()
    {
        if (stopUpdateNow || Camera.Main is null)
        {
            return;
        }

        var foot = _sprite is not null && _trail is null ? _sprite.Bounds.Min.Y : Transform.Position.Y;
        SortingOrder = OrderAt(foot);
        _sprite?.Order = SortingOrder + _sortingOffset;
        _trail?.Order = SortingOrder + _sortingOffset;
        _particles?.Order = SortingOrder + _sortingOffset;
        _canvas?.SortingLayer = SortingLayers.FOREGROUND;
        _canvas?.Order = SortingOrder + 1;
        if (_doesNotMove)
        {
            _doesNotMove = false;
            TweenUtilities.RunAfterXFrame(Remove, FramesToSettle);
        }
    }

    protected override void OnFirstFrame()
    {
        (_sprite, _trail, _particles, _canvas) = (Get<Sprite>(), Get<Trail>(), Get<ParticleEmitter>(), Get<Canvas>());
        if (_sprite?.SortingLayer == SortingLayers.DEFAULT)
        {
            Log.Info($"<color=red>{Owner.Name}</color> {DefaultLayerWarning}");
        }

        Get<DynamicSortingOrderForLight>()?.Remove();
    }

    protected override void OnLateUpdate() => Sort();
}
