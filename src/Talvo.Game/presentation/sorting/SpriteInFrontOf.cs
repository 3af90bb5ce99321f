namespace Talvo.Game;

/// <summary>Keeps its sprite or trail just in front of, or just behind, another object's sprite.</summary>
public sealed class SpriteInFrontOf : LevelSerializable
{
    [Authored] private bool _isBehind;
    [Authored] private bool _isTrailRenderer;
    private Sprite? _targetSprite;
    private Visual? _follower;

    /// <summary>Read on the first frame.</summary>
    [Authored] public SceneObject? TargetObject { get; set; }

    protected override void OnFirstFrame()
    {
        if (!TargetObject.IsAlive())
        {
            return;
        }

        _targetSprite = TargetObject.Get<Sprite>();
        _follower = _isTrailRenderer ? Get<Trail>() : Get<Sprite>();
        Get<DynamicSortingOrder>()?.StopUpdate = true;
        if (_follower is Trail && _targetSprite is not null)
        {
            _follower.SortingLayer = _targetSprite.SortingLayer;
        }
    }

    protected override void OnLateUpdate()
    {
        if (_targetSprite.IsAlive())
        {
            _follower?.Order = _targetSprite.Order + (_isBehind ? -1 : 1);
        }
    }
}
