/*
 * Fills its own object with children and judges progress by counting them: once only as many are
 * left as there are obstacles, all points count as obtained. Spawn raises the amounts and
 * scatters, and Respawn clears the children first. The seed and the two pictures are set up on the
 * first frame, so a Spawn before that would place things unaffected by the seed and give obstacles
 * no picture.
 */
namespace Talvo.Game;

/// <summary>Scatters obstacles and pick-ups over a rectangle, more of both every few levels.</summary>
public sealed class SpawnScript : Singleton<SpawnScript>
{
    public const string TEXTUREPATH = "Textures/Env/";

    private const int LevelsPerPickup = 5;
    private const int LevelsPerObstacle = 10;

    [Authored] public List<Template> objs = [];
    [Authored] public Template obstacle = null!;

    /// <summary>Copies of each pick-up.</summary>
    [Authored] public int amt = 3;

    [Authored] public int obsAmt;
    [Authored] public float minX = -8.5f;
    [Authored] public float maxX = 8.5f;
    [Authored] public float minY = -12;
    [Authored] public float maxY = 15;
    [Authored] public string seed = "";

    private Picture? _cactus;
    private Picture? _tornado;

    public void Spawn(int level)
    {
        // The amounts carry over from call to call. From the defaults, with one call for each
        // level from 1, level 5 makes 4 of each pick-up and 1 obstacle, and level 10 makes 5 and
        // 2.
        obsAmt += level % LevelsPerObstacle == 0 ? 1 : 0;
        if (level % LevelsPerPickup == 0)
        {
            amt++;
            obsAmt = Math.Max(obsAmt, 1);
        }

        for (var i = 0; i < obsAmt; i++)
        {
            var made = Scatter(obstacle).Require<ObstacleScript>();
            made.SetRandomBehaviour(level);
            made.InitSprite(made.moveType == ObstacleScript.Movement.STATIONARY ? _cactus : _tornado);
        }

        foreach (var pickup in objs.SelectMany(pickup => Enumerable.Repeat(pickup, amt)))
        {
            Scatter(pickup);
        }
    }

    public void Respawn(int level)
    {
        DestroyAll();
        Spawn(level);
    }

    /// <summary>
    /// Walks a copy of the list, because destroying a child changes the list itself. The old
    /// children must be gone before Spawn adds more, or AllPointsObtained would count them.
    /// </summary>
    public void DestroyAll() => Array.ForEach([.. Owner.Children], child => child.DestroyNow());

    /// <summary>Does nothing: the bees are placed by the scene.</summary>
    public void SpawnPlayer() { }

    public bool AllPointsObtained() => Owner.Children.Count == obsAmt;

    protected override void OnFirstFrame()
    {
        // The same text gives the same number in each run: "ab" becomes 97 * 31 + 98 = 3105, and
        // long texts wrap around on overflow.
        if (seed.Length > 0)
        {
            // A string's own hash code differs from run to run.
            Chance.Seed(seed.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter)));
        }

        _cactus = Resources.Load<Picture>(TEXTUREPATH + "cactus");
        _tornado = Resources.Load<Picture>(TEXTUREPATH + "tornado");
    }

    private SceneObject Scatter(Template template) =>
        template.Spawn(new Vector2(Chance.Range(minX, maxX), Chance.Range(minY, maxY)), angle: 0, Owner);
}
