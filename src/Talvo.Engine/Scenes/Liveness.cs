using System.Diagnostics.CodeAnalysis;

namespace Talvo.Engine;

/// <summary>The one test for "still there": false for null and for whatever has been destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => transform is { Owner.IsDestroyed: false };
}
