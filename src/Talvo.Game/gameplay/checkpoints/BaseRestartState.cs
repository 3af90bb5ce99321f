namespace Talvo.Game;

/// <summary>Base of every checkpoint snapshot: the object's local transform.</summary>
public class BaseRestartState(SceneObject owner)
{
    public readonly TransformTools.TransformData _transformData = TransformTools.GetLocalTransformData(owner.Transform);

    public void RestoreTransform(SceneObject target) => TransformTools.SetLocalTransformData(target.Transform, _transformData);
}
