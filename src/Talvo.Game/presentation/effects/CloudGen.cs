/*
 * Scatters a first batch of clouds over the upper screen, then runs a routine that keeps adding
 * one at the entry edge. Both go through SpawnCloud, which builds the cloud, gives it a random
 * scale and sideways speed, and schedules its removal; from then on its physics body carries it.
 * Changing ShouldSpawnCloud stops or restarts the routine but leaves clouds already drifting to
 * live out their time.
 */
namespace Talvo.Game;

/// <summary>Drifts clouds from left to right across the top of the screen.</summary>
public sealed class CloudGen : LevelSerializable
{
    private const int FrontOrder = 10;
    private const int BackOrder = -1;

    private static readonly Spread s_alpha = new(0.4f, 0.7f);
    private static readonly Spread s_scale = new(0.8f, 2);

    [Authored] public Picture[] cloudSprites = [];

    /// <summary>The band at the top of the screen where clouds appear, as a fraction of its height.</summary>
    [Authored] public float cloudYRange = 0.5f;

    /// <summary>The screen x, in pixels, at which new clouds enter.</summary>
    [Authored] public float offsetX = -50;

    [Authored] public float cloudPerSec = 0.33f;
    [Authored] public float minSpeed = 0.5f;
    [Authored] public float maxSpeed = 0.8f;
    [Authored] public int initNumClouds = 3;
    [Authored] public Transform? point1;
    [Authored] public Transform? point2;
    [Authored] public float lifetime = 60;

    /// <summary>Used only when there are no sprites.</summary>
    [Authored] private Template[] _templates = [];

    [Authored] private bool shouldSpawnCloud = true;

    public bool ShouldSpawnCloud
    {
        get => shouldSpawnCloud;
        set
        {
            // Setting the same value again must not restart the routine, since each start spawns a
            // cloud at once instead of waiting out the interval.
            if (value != shouldSpawnCloud)
            {
                shouldSpawnCloud = value;
                RestartSpawning();
            }
        }
    }

    public void InitPopulate()
    {
        for (var i = 0; i < initNumClouds; i++)
        {
            SpawnCloud(GetRandomCloudPosByScreen(spawnAtSide: false));
        }
    }

    public void SpawnCloud(Vector2 position)
    {
        if (cloudSprites.Length == 0 && _templates.Length == 0)
        {
            return;
        }

        var cloud = cloudSprites.Length > 0 ? NewSpriteCloud() : Chance.Pick(_templates).Spawn(Owner);
        (cloud.Transform.Position, cloud.Transform.Scale) = (position, new Vector2(s_scale.Pick()));
        var body = cloud.GetOrAdd<Body>();
        (body.Gravity, body.Velocity) = (0, new Vector2(Chance.Range(minSpeed, maxSpeed), 0));
        // With the defaults, a cloud about every 3 seconds that lives 60 seconds settles at
        // roughly 20 at a time.
        cloud.Destroy(lifetime);
    }

    public Vector2 GetRandomCloudPosByScreen(bool spawnAtSide)
    {
        var x = spawnAtSide ? offsetX : Chance.Value * Display.Width;
        // Screen y grows upwards here: a cloudYRange of 0.5 picks from 0.5 to 1 of the height, the
        // upper half.
        var y = Chance.Range(1 - cloudYRange, 1) * Display.Height;
        return Camera.Main?.ScreenToWorld(new Vector2(x, y)) ?? Transform.Position;
    }

    /// <summary>A point in the box between <see cref="point1"/> and <see cref="point2"/>.</summary>
    public Vector2 GetRandomCloudPos()
    {
        (var from, var to) = ((point1 ?? Transform).Position, (point2 ?? Transform).Position);
        return new Vector2(Chance.Range(from.X, to.X), Chance.Range(from.Y, to.Y));
    }

    protected override void OnFirstFrame()
    {
        // The first batch appears even when shouldSpawnCloud is off; the flag governs only the
        // routine.
        InitPopulate();
        RestartSpawning();
    }

    private void RestartSpawning()
    {
        // Stopping first keeps a single spawning loop, even if the property was changed before the
        // first frame.
        StopRoutines();
        if (shouldSpawnCloud)
        {
            Run(SpawnCloudRoutine());
        }
    }

    private IEnumerable<Wait> SpawnCloudRoutine()
    {
        while (true)
        {
            SpawnCloud(GetRandomCloudPosByScreen(spawnAtSide: true));
            yield return Wait.Seconds(1 / cloudPerSec);
        }
    }

    private SceneObject NewSpriteCloud()
    {
        // One draw decides both layer and order, so a cloud is wholly in front or wholly behind.
        var inFront = Chance.Value < 0.5f;
        return new SceneObject("cloud", Owner).Add(new Sprite
        {
            Picture = Chance.Pick(cloudSprites),
            Alpha = s_alpha.Pick(),
            SortingLayer = inFront ? SortingLayers.FOREGROUND : SortingLayers.BACKGROUND,
            Order = inFront ? FrontOrder : BackOrder,
        }).Owner;
    }
}
