/*
 * Waits until the level's controller lists bees, then reacts to their drawing events. The copy is
 * built once, on the first frame, and afterwards moved rather than switched on and off: onto the
 * start of the route at a first touch, and far off the map when the drawing ends or its path is
 * reset. The enemy is hidden through its renderer's alpha alone, so nothing here moves or
 * deactivates it.
 */
namespace Talvo.Game;

/// <summary>While a bee draws, hides an enemy and shows a copy of it where its route begins.</summary>
public sealed class EnemyMoveShadow : Component
{
    private static readonly Vector2 s_offTheMap = new(-9999, -9999);

    private SceneObject? _copy;

    [Authored] public GenericEnemyScript? ParentEnemy { get; set; }

    public void OnBeeDrawEnd(BeeScript bee)
    {
        if (_copy.IsAlive())
        {
            _copy.Transform.Position = s_offTheMap;
        }

        if (ParentEnemy.IsAlive())
        {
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

        _copy = CopyLooks(ParentEnemy);
        _copy.Transform.Position = s_offTheMap;
        Run(ListenToBees());
    }

    protected override void OnDestroy() => _copy?.Destroy();

    /// <summary>An enemy's sprites are on its children, and its animation finds them by their paths.</summary>
    private static SceneObject CopyLooks(GenericEnemyScript enemy)
    {
        var copy = new SceneObject($"EShadow_{enemy.Owner.Name}");
        TransformTools.CopyTransformTo(enemy.Transform, copy.Transform);
        foreach (var part in enemy.Owner.Children.Where(child => child.GetInChildren<Sprite>() is not null))
        {
            // The name is put back after cloning, because a part under another name would no
            // longer match the animation's paths.
            part.Clone(copy).Name = part.Name;
        }

        // Cloned children bring their hit shapes along; without them the copy cannot be touched in
        // the enemy's place.
        copy.GetAllInChildren<HitShape>().ForEach(shape => shape.Remove());
        copy.Add(new Animator { Animation = enemy.Get<Animator>()?.Animation });
        return copy;
    }

    /// <summary>The level's controller has no bees yet on the first frame.</summary>
    private IEnumerable<Wait> ListenToBees()
    {
        while (GameControl.Instance is not { bees.Count: > 0 })
        {
            yield return Wait.Frame;
        }

        foreach (var bee in GameControl.Instance.bees.TakeWhile(bee => bee.IsAlive()))
        {
            bee.OnDrawBegin += OnBeeDrawBegin;
            bee.OnDrawEnd += OnBeeDrawEnd;
            bee.OnDrawResetPath += OnBeeDrawEnd;
        }
    }

    private void OnBeeDrawBegin(BeeScript bee, bool isFirstTouch)
    {
        if (!isFirstTouch || !_copy.IsAlive() || !ParentEnemy.IsAlive())
        {
            return;
        }

        ParentEnemy.EnemyRenderer?.Alpha = 0;
        // A follower may have carried the enemy along its route by now, so its original position
        // is used; an enemy without a follower is copied where it stands.
        _copy.Transform.Position = ParentEnemy.Follower?.OriginalPosition ?? ParentEnemy.Transform.Position;
        var order = DynamicSortingOrder.OrderAt(_copy.Transform.Position.Y);
        _copy.GetAllInChildren<Sprite>().ForEach(sprite => sprite.Order = order);
    }

    private void OnBeeDrawEnd(BeeScript bee, bool flag) => OnBeeDrawEnd(bee);
}
