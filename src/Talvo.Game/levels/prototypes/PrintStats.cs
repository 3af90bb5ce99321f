namespace Talvo.Game;

/// <summary>Logs where its sprite has settled in the draw order.</summary>
public sealed class PrintStats : LevelSerializable
{
    private const float SettlingSeconds = 2;

    protected override void OnFirstFrame() =>
        TweenUtilities.RunAfterDelay(() => Log.Info($"[PS] {Owner.Name} - {Require<Sprite>().Order}"), SettlingSeconds);
}
