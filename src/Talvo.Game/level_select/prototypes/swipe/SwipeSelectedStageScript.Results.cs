/*
 * Shows a stage's best score and stars, then animates them. FindResultWidgets must fill the image
 * arrays before ShowResults uses them, and ShowResults must set the fractions and star count
 * before StartCanvas plays them. StartCanvas builds one sequence that fills the bar, awards
 * trophies at their marks and, outside points mode, adds the crystals. ShowResults hides the
 * widgets of the mode not in use.
 */
namespace Talvo.Game;

// The stage's results: a bar with three trophies when the game counts points, and three crystals when it does not.
public sealed partial class SwipeSelectedStageScript
{
    private const float FillSeconds = 1;
    private const float BeatSeconds = 0.5f;
    private const float FirstCrystalSeconds = 1;
    private const float TrophyPunch = 0.2f;

    /// <summary>Each trophy or crystal sounds this many notes above the one before.</summary>
    private const int NotesApart = 5;

    [Authored] private Label highScoreText = null!;
    [Authored] private Picture? emptySmallTrophySprite;
    [Authored] private Picture? emptyMediumTrophySprite;
    [Authored] private Picture? emptyLargeTrophySprite;
    [Authored] private Picture? bronzeTrophySprite;
    [Authored] private Picture? silverTrophySprite;
    [Authored] private Picture? goldTrophySprite;
    [Authored] private Image bronzeTrophyGO = null!;
    [Authored] private Image silverTrophyGO = null!;
    [Authored] private Image goldTrophyGO = null!;
    [Authored] private Image trophyFillImage = null!;

    // The bar's ends, in canvas units.
    [Authored] private float maxFillXPos = 376.2f;
    [Authored] private float minFillXPos = -359;

    private Image[] _bars = [];
    private Image[] _stars = [];
    private Image[] _greyStars = [];
    private int noOfStars;
    private float fractionPoint;
    private float fractionSilverPoint;
    private TweenSequence? _selectStageSequence;

    /// <summary>Counts the results up.</summary>
    public void StartCanvas()
    {
        // With a high score of 600, silver at 500 and gold at 1000, the fractions are 0.6 and 0.5:
        // the bar fills to 0.5, silver is awarded, the bar goes on to 0.6 and gold stays empty.
        _selectStageSequence = new TweenSequence().Wait(BeatSeconds)
            .Then(FillBar(0, Math.Min(fractionPoint, fractionSilverPoint)));
        if (fractionPoint >= fractionSilverPoint)
        {
            Award(_selectStageSequence, silverTrophyGO, silverTrophySprite, rank: 1);
            // Capped at 1, since a high score above the three-star points gives a larger fraction.
            _selectStageSequence.Then(FillBar(fractionSilverPoint, Math.Min(fractionPoint, 1)));
            if (fractionPoint >= 1)
            {
                Award(_selectStageSequence, goldTrophyGO, goldTrophySprite, rank: 2);
            }
        }

        if (!GameControl.PointsMode)
        {
            ShowCrystals(_selectStageSequence);
        }
    }

    /// <summary>
    /// Ranks 0, 1 and 2 play entries 0, 5 and 10, so the sound list needs at least 11 entries.
    /// </summary>
    private static void PlayNote(int rank) =>
        SoundManager.Instance.PlayAudioById(SoundManager.crystalBrushedSFXs[rank * NotesApart]);

    private static void Light(Image trophy, Picture? picture, int rank)
    {
        trophy.Picture = picture;
        // Outside points mode the trophies stay silent, as ShowCrystals plays the notes there.
        if (GameControl.PointsMode)
        {
            PlayNote(rank);
        }
    }

    /// <summary>
    /// Light is deferred through Call, so the picture and note come when the bar reaches the
    /// trophy, not while the sequence is being built.
    /// </summary>
    private static void Award(TweenSequence sequence, Image trophy, Picture? picture, int rank) => sequence
        .Call(() => Light(trophy, picture, rank))
        .Then(trophy.Transform.PunchScale(new Vector2(TrophyPunch), BeatSeconds, swings: 3, rebound: 1));

    private Tween FillBar(float from, float to) =>
        Tween.Value(from, to, FillSeconds, fill => trophyFillImage.Fill = fill).Eased(Ease.Linear);

    private void FindResultWidgets()
    {
        var images = Owner.GetAllInChildren<Image>();
        _bars = Named("TrophyBlackBar", "TrophyWhiteBar");
        _stars = Named("Crystal1", "Crystal2", "Crystal3");
        _greyStars = Named("Decrystal1", "Decrystal2", "Decrystal3");

        // First throws if no image has the name, so renaming one of these objects breaks the
        // screen.
        Image[] Named(params string[] names) => Array.ConvertAll(names, name => images.First(image => image.Owner.Name == name));
    }

    private void ShowResults(StagesManager.SingleStageData stage)
    {
        // The score and stars are looked up under the last level of the stage's sequence.
        var level = Paths.GetLevelName(stage.levelSequence.LastOrDefault()?._levelName ?? "");
        var highScore = Math.Max(0, SaveManager.GetHighscoreByLevel(level));
        (highScoreText.Text, noOfStars) = ($"{highScore}", SaveManager.GetLevelStars(level));
        // At least 1, to avoid dividing by zero, and a float, so that the divisions below keep
        // their fractions.
        float mostPoints = Math.Max(1, stage.threeStarPts);
        (fractionPoint, fractionSilverPoint) = (highScore / mostPoints, stage.twoStarPts / mostPoints);

        var silver = silverTrophyGO.Require<Frame>();
        // Puts the silver trophy at its mark on the bar: with the default ends, a fraction of 0.5
        // gives X 8.6.
        silver.Offset = silver.Offset.WithX(float.Lerp(minFillXPos, maxFillXPos, fractionSilverPoint));
        silverTrophyGO.Owner.GetInChildren<Label>()?.Text = $"{stage.twoStarPts}";
        goldTrophyGO.Owner.GetInChildren<Label>()?.Text = $"{stage.threeStarPts}";
        (bronzeTrophyGO.Picture, silverTrophyGO.Picture, goldTrophyGO.Picture) =
            (emptySmallTrophySprite, emptyMediumTrophySprite, emptyLargeTrophySprite);
        // A score other than 0 earns bronze at once, before StartCanvas runs; in points mode its
        // note sounds here too.
        if (highScore != 0)
        {
            Light(bronzeTrophyGO, bronzeTrophySprite, rank: 0);
        }

        HideOtherMode();
    }

    private void HideOtherMode()
    {
        if (GameControl.PointsMode)
        {
            // Crystals are only made transparent, while the point widgets below are deactivated
            // with their objects.
            Array.ForEach([.. _stars, .. _greyStars], crystal => crystal.Alpha = 0);
        }
        else
        {
            Widget[] pointParts = [highScoreText, bronzeTrophyGO, silverTrophyGO, goldTrophyGO, .. _bars];
            Array.ForEach(pointParts, part => part.Owner.Active = false);
        }
    }

    private void ShowCrystals(TweenSequence sequence)
    {
        // The grey crystals are left as they are, so unearned places still show.
        Array.ForEach(_stars, crystal => crystal.Alpha = 0);
        foreach ((var rank, var crystal) in _stars.Take(noOfStars).Index())
        {
            // Start times are absolute in the sequence, so crystals appear alongside the bar's
            // filling: two stars start at 1 and 1.5 seconds.
            var start = FirstCrystalSeconds + rank * BeatSeconds;
            // The present scale is read as the target before it is doubled below, so a crystal of
            // scale 1 starts at 2 and shrinks to 1 as it fades in.
            sequence.At(start, crystal.Transform.ScaleTo(crystal.Transform.Scale, BeatSeconds))
                .At(start, crystal.FadeTo(1, BeatSeconds))
                .CallAt(start, () => PlayNote(rank));
            crystal.Transform.Scale *= 2;
        }
    }
}
