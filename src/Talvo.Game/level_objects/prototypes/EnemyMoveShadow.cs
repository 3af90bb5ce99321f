namespace Talvo.Game;

/// <summary>While a bee draws, hides an enemy and shows a copy of it where its route begins.</summary>
public sealed class EnemyMoveShadow : Component
{
    private static readonly Vector2 s_offTheMap = new(-9999, -9999);

    private SceneObject? _copy;

    public GenericEnemyScript? ParentEnemy { get; set; }

    public void OnBeeDrawEnd(BeeScript bee)
    {
        if (_copy.IsAlive() && ParentEnemy.IsAlive())
        {
            _copy.Transform.Position = s_offTheMap;
            ParentEnemy.EnemyRenderer?.Alpha = 1;
        }
    }

    protected override void OnFirstFrame()
    {
        if (ParentEnemy is null)
        {
            Log.Warning("[EnemyMoveShadow] ParentEnemy is not set!");
            return;
        }

        _copy = new SceneObject($"EShadow_{ParentEnemy.Owner.Name}");
        TransformTools.CopyTransformTo(ParentEnemy.Transform, _copy.Transform);
        ParentEnemy.EnemyRenderer?.Owner.Clone(_copy).Require<Sprite>().SortingLayer = SortingLayers.FOREGROUND;
        if (ParentEnemy.Get<Animator>() is { } animator)
        {
            _copy.Add(new Animator { Animation = animator.Animation });
        }

        foreach (BeeScript bee in (GameControl.Instance?.bees ?? []).TakeWhile(bee => bee.IsAlive()))
        {
            bee.OnDrawBegin += OnBeeDrawBegin;
            bee.OnDrawEnd += OnBeeDrawEnd;
            bee.OnDrawResetPath += OnBeeDrawEnd;
        }
    }

    protected override void OnDestroy() => _copy?.Destroy();

    private void OnBeeDrawBegin(BeeScript bee, bool isFirstTouch)
    {
        if (isFirstTouch && _copy.IsAlive() && ParentEnemy.IsAlive())
        {
            ParentEnemy.EnemyRenderer?.Alpha = 0;
            _copy.Transform.Position = ParentEnemy.Follower?.OriginalPosition ?? ParentEnemy.Transform.Position;
        }
    }

    private void OnBeeDrawEnd(BeeScript bee, bool flag) => OnBeeDrawEnd(bee);
}
