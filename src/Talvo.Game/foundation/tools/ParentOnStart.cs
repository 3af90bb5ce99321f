namespace Talvo.Game;

/// <summary>Hangs its object under another on the first frame, upright and at a fixed size.</summary>
public sealed class ParentOnStart : Component
{
    private const float ChildScale = 0.563f;

    [Authored] private Transform? _parent;
    [Authored] private Vector2 _offset;

    protected override void OnFirstFrame()
    {
        if (!_parent.IsAlive())
        {
            return;
        }

        Owner.SetParent(_parent.Owner);
        Transform.SetLocalTransformData(new(_offset, new Vector2(ChildScale), 0));
    }
}
