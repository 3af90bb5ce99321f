namespace Talvo.Game;

/// <summary>Running sequences by name, so that one screen can finish what another object began.</summary>
public static class TweenManager
{
    private static readonly Dictionary<string, TweenSequence> _tweenMap = [];

    /// <summary>Keeps a sequence under a name until it ends; false when the name is taken.</summary>
    public static bool AddTween(string tweenName, TweenSequence tween)
    {
        if (!_tweenMap.TryAdd(tweenName, tween))
        {
            Log.Info($"[TweenManager] Tween {tweenName} could not be added as it already exists");
            return false;
        }

        tween.Call(() => RemoveTween(tweenName));
        return true;
    }

    public static TweenSequence? GetTween(string tweenName) => _tweenMap.GetValueOrDefault(tweenName);

    /// <summary>Frees the name; the sequence runs on.</summary>
    public static void RemoveTween(string tweenName) => _tweenMap.Remove(tweenName);
}
