namespace Talvo.Game;

/// <summary>Copies of one template that are used again and again. An inactive copy is a free one.</summary>
public sealed class ObjectPool
{
    private readonly List<SceneObject> _copies = [];
    private readonly Template _template;
    private readonly SceneObject _holder;

    public ObjectPool(string name, Template template, int size, SceneObject parent)
    {
        (_template, _holder) = (template, new SceneObject($"{name} copies", parent));
        for (var i = 0; i < size; i++)
        {
            Grow();
        }
    }

    /// <summary>Activates a free copy at a place, making a new one when all are in use.</summary>
    public SceneObject Take(Vector2 position, float angle)
    {
        _copies.RemoveAll(static copy => !copy.IsAlive());
        var taken = _copies.Find(static copy => !copy.Active) ?? Grow();
        (taken.Transform.Position, taken.Transform.Angle) = (position, angle);
        taken.Active = true;
        return taken;
    }

    private SceneObject Grow()
    {
        _copies.Add(_template.Spawn(_holder, static copy => copy.Active = false));
        return _copies[^1];
    }
}
