namespace Talvo.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that has been read and only waits to be activated.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, bool additive, bool immediate) => (Name, Additive, Immediate) = (name, additive, immediate);

    public string Name { get; }

    /// <summary>While true the load stops at <see cref="ReadyProgress"/>.</summary>
    public bool Held { get; set; }

    /// <summary>Makes an added scene the active one before its components are created, so that it owns what they make.</summary>
    public bool BecomesActive { get; set; }

    public float Progress { get; internal set; }

    /// <summary>True once the scene is there, or has failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene was missing or malformed. An error has been logged, and the loaded scenes are as they were.</summary>
    public bool Failed { get; internal set; }

    internal bool Additive { get; }
    internal bool Immediate { get; }
    internal SceneFile? File { get; set; }
}
