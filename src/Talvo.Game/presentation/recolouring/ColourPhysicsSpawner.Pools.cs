/*
 * Keeps the colour drops in two fixed arrays, made by InitializePool, so that drawing reuses drops
 * instead of creating them. SpawnParticle places the first idle drawing drop, or has RecycleOldest
 * shrink one in use and place it again. Idle drops are parked far away rather than switched off,
 * so IsActive in ParticleInfo is what tells whether a slot is taken. Until InitializePool has run
 * the arrays are empty and requests do nothing.
 */
namespace Talvo.Game;

public sealed partial class ColourPhysicsSpawner
{
    private const float SpawnLift = 0.15f;
    private const float RecycleSeconds = 0.5f;
    private const float MovingParking = 99999;
    private const float DrawingParking = 77777;
    private const float ParkingSpace = 100;

    private static readonly Vector2 s_outOfSight = new(9999);

    [Authored] private Template? _movingParticle;
    [Authored] private Template? _drawingParticle;
    [Authored] private int _movingPoolSize;
    [Authored] private int _drawingPoolSize = 200;
    [Authored] private int _maxSpawnedParticles = 150;
    private ParticleInfo[] _pooledMovingParticles = [];
    private ParticleInfo[] _pooledDrawingParticles = [];
    /// <summary>
    /// The slot to recycle next, which is always a valid index while the drawing pool has drops.
    /// </summary>
    private int _drawParticleReuseIndex;
    private SceneObject? _particleHolder;

    public enum SpawnParticleType { Drawing, Moving }

    /// <summary>
    /// Counts the drawing pool alone. A drop that shrinks to be recycled still counts.
    /// </summary>
    public int ActiveParticleCount => _pooledDrawingParticles.Count(info => info.IsActive);

    /// <summary>Makes every drop that the level will use, in place of any made before.</summary>
    public void InitializePool()
    {
        // The old drops are children of the holder and go with it.
        _particleHolder?.Destroy();
        _particleHolder = new SceneObject("ColourParticleHolder", Owner);
        _pooledMovingParticles = MakePool(SpawnParticleType.Moving, _movingPoolSize);
        _pooledDrawingParticles = MakePool(SpawnParticleType.Drawing, _drawingPoolSize);
    }

    /// <summary>Clears the drops and stops the fill, at once whatever <paramref name="fadeTime"/> says.</summary>
    public void ResetParticles(float fadeTime)
    {
        Log.Info("[CPS] ResetParticle called");
        _endSequence?.Stop();
        for (var i = 0; i < _pooledDrawingParticles.Length; i++)
        {
            var info = _pooledDrawingParticles[i];
            if (info.IsActive)
            {
                // Ends the scale tween first, since a recycle still under way would place the drop
                // again after the reset.
                info.Particle.Stop();
                DeactivateParticle(SpawnParticleType.Drawing, i, info);
                // Replaces the parking place that DeactivateParticle has just set.
                info.Particle.Transform.Position = s_outOfSight;
            }
        }

        IsActive = true;
        // New drops fill the pool from slot 0 again, so recycling must start there too.
        _drawParticleReuseIndex = 0;
    }

    private static void ActivateParticle(ParticleInfo info) => info.IsActive = true;

    private static void DeactivateParticle(SpawnParticleType type, int index, ParticleInfo info)
    {
        // Spreads the slots along x so that parked drops do not share a spot: drawing slot 3 goes
        // to (78077, 77777).
        var parking = type == SpawnParticleType.Moving ? MovingParking : DrawingParking;
        info.Particle.Transform.Position = new Vector2(parking + ParkingSpace * index, parking);
        info.IsActive = false;
        info.Particle.Deactivate();
    }

    /// <summary>
    /// The position must be set before AddForce, which moves the drop from where it stands: a force
    /// of (0.5, 0) shifts it 1 unit to the right. Initialize starts the growth from nothing, so the
    /// drop does not appear at full size.
    /// </summary>
    private static void Place(ParticleInfo info, Vector2 position, Colour colour)
    {
        info.Particle.Transform.Position = position + new Vector2(0, SpawnLift);
        ActivateParticle(info);
        info.Particle.Initialize();
        info.Particle.SetColour(colour);
        info.Particle.AddForce(VectorTools.GetRandomVector2());
    }

    private Template? TemplateOf(SpawnParticleType type) =>
        type == SpawnParticleType.Drawing ? _drawingParticle : _movingParticle;

    private ParticleInfo[] PoolOf(SpawnParticleType type) =>
        type == SpawnParticleType.Drawing ? _pooledDrawingParticles : _pooledMovingParticles;

    private ParticleInfo[] MakePool(SpawnParticleType type, int size)
    {
        if (TemplateOf(type) is not { } template)
        {
            // An empty pool stands for a missing template, so the loops over it simply do nothing.
            return [];
        }

        var pool = new ParticleInfo[size];
        for (var i = 0; i < size; i++)
        {
            pool[i] = new ParticleInfo(template.Spawn(s_outOfSight, parent: _particleHolder).Require<ColourParticle>());
            DeactivateParticle(type, i, pool[i]);
        }

        return pool;
    }

    /// <summary>
    /// Parks idle slots as well, which does no harm because a slot's place depends only on its type
    /// and index.
    /// </summary>
    private void DeactivatePool(SpawnParticleType type)
    {
        var pool = PoolOf(type);
        for (var i = 0; i < pool.Length; i++)
        {
            DeactivateParticle(type, i, pool[i]);
        }
    }

    private void SpawnParticle(int particles, Vector2 position, Colour colour, SpawnParticleType type)
    {
        // The limit holds for one call, not for the drops in use: a request for 200 is cut to 150,
        // and zero or less places none.
        for (var i = 0; i < Math.Min(particles, _maxSpawnedParticles); i++)
        {
            SpawnParticle(position, colour, type);
        }
    }

    private void SpawnParticle(Vector2 position, Colour colour, SpawnParticleType type)
    {
        // Only drawing drops are placed. The length check also protects RecycleOldest, which
        // indexes the pool and divides by its length.
        if (type == SpawnParticleType.Moving || _pooledDrawingParticles.Length == 0)
        {
            return;
        }

        if (Array.Find(_pooledDrawingParticles, static info => !info.IsActive) is { } free)
        {
            Place(free, position, colour);
        }
        else
        {
            RecycleOldest(position, colour);
        }
    }

    /// <summary>
    /// The slot stays active through the half-second shrink, so the search for an idle drop cannot
    /// hand it out meanwhile. The index moves on at once, so the next request takes another slot;
    /// in a pool of 200 it goes from 199 back to 0.
    /// </summary>
    private void RecycleOldest(Vector2 position, Colour colour)
    {
        var oldest = _pooledDrawingParticles[_drawParticleReuseIndex];
        oldest.Particle.Deactivate();
        oldest.Particle.Transform.ScaleTo(0, RecycleSeconds).WhenDone(() => Place(oldest, position, colour));
        _drawParticleReuseIndex = (_drawParticleReuseIndex + 1) % _pooledDrawingParticles.Length;
    }

    private List<ParticleInfo> GetRandomDrawingParticles(bool activeState, int count)
    {
        // Shuffles a copy, because the order of the pool itself fixes the parking places and the
        // recycling.
        List<ParticleInfo> found = [.. _pooledDrawingParticles.Where(info => info.IsActive == activeState)];
        GeneralTools.Shuffle(found);
        // Gives fewer when there are not enough: 5 asked of 3 returns 3.
        return found[..Math.Min(count, found.Count)];
    }

    /// <summary>
    /// A class rather than a struct, so that a change to IsActive is seen through the pool, the
    /// lists and the waiting callbacks alike.
    /// </summary>
    private sealed class ParticleInfo(ColourParticle particle)
    {
        public ColourParticle Particle => particle;

        public bool IsActive { get; set; }
    }
}
