namespace Talvo.Game;

/// <summary>Has a member of each kind of reference and collection, for trying out level files.</summary>
public sealed class GoLinkTest : LevelSerializable
{
    [Authored] public GenericEnemyScript? someEnemyScript;
    [Authored] public Transform? someTransform;
    [Authored] public Vector2[] someVectors = [];
    [Authored] public SceneObject? someObject;

    /// <summary>Scene objects and templates, which only a level file can mix.</summary>
    public object?[] someObjects = [];
}
