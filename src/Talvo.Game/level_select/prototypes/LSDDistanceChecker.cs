namespace Talvo.Game;

/// <summary>Dims its glowing marker when the nearest doorway is disabled.</summary>
public sealed class LSDDistanceChecker : Component
{
    private const float DimAlpha = 0.1f;

    public static List<LevelSelectDoorway> LevelSelectDoorwayList { get; } = [];

    // Doorways lock themselves on their own first frame, which may come after this one's.
    protected override void OnFirstFrame() => this.NextFrame(CheckNearestDoorway);

    protected override void OnDestroy() => LevelSelectDoorwayList.Clear();

    private void CheckNearestDoorway()
    {
        if (LevelSelectDoorwayList.Count == 0)
        {
            Search.All(LevelSelectDoorwayList);
        }

        if (LevelSelectDoorwayList.MinBy(door => Vector2.Distance(door.Transform.Position, Transform.Position))
            is not { } nearest)
        {
            return;
        }

        Log.Info($"Closest doorway: {nearest.Owner.Name}");
        if (!nearest.IsEnabled)
        {
            Get<PeriodicGlow>()?.KillAnimation();
            Require<Sprite>().Alpha = DimAlpha;
        }
    }
}
