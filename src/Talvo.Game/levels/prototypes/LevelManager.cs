namespace Talvo.Game;

/// <summary>Colours in three canvases one after another, then lets the player draw. It works only in a base scene.</summary>
public sealed class LevelManager : LevelSerializable
{
    // The next canvas begins this long before the last one is done.
    private const float OverlapSeconds = 0.5f;

    [Authored] public LevelState state;
    [Authored] public ColouringState colouringState;

    /// <summary>The parent of the three canvases, which stand in the order of <see cref="ColouringState"/>.</summary>
    [Authored] public SceneObject? tobeColor;

    [Authored] public int levelBonus = 100;

    private ILevelIntro? levelIntro;
    private List<SpriteInFrontOfImageScript> sprites = [];

    public enum LevelState
    {
        MONO,
        COLOR,
    }

    public enum ColouringState
    {
        BGCOLOUR,
        BG,
        FG,
    }

    /// <summary>Colours in one canvas, and goes on with those after <see cref="colouringState"/>.</summary>
    public void ChangeColor(int colourState)
    {
        if (tobeColor?.Children.ElementAtOrDefault(colourState) is { } canvas)
        {
            ColourIn(canvas);
        }
        else
        {
            Log.Info("Error! There should be three canvases.");
        }

        Run(ContinueColouring());
    }

    /// <summary>Starts with the first canvas; for scene events, which pass no arguments.</summary>
    public void BeginColouring() => ChangeColor((int)ColouringState.BGCOLOUR);

    public void NextState() => state++;

    public void InitLevel() => state = LevelState.MONO;

    /// <summary>Does nothing: a broken crystal changes no canvas.</summary>
    public void DestroyCrystalCallback() { }

    protected override void OnCreate()
    {
        levelIntro = Get<ILevelIntro>();
        if (!GameControl.IsIgnoredLevel())
        {
            Owner.Active = false;
        }
    }

    private void ColourIn(SceneObject canvas)
    {
        sprites = canvas.GetAllInChildren<SpriteInFrontOfImageScript>();
        sprites.ForEach(sprite => sprite.PutSpriteInFrontOfImage());
        var masks = canvas.GetAllInChildren<ColourMaskScript>();
        if (masks.Count > 0)
        {
            GameControl.Instance?.DisableDrawing();
        }

        masks.ForEach(mask => mask.AnimateMasks());
    }

    private IEnumerable<Wait> ContinueColouring()
    {
        yield return Wait.Seconds(ColourMaskScript.maxAnimateDuration - OverlapSeconds);
        if (colouringState != ColouringState.FG)
        {
            ChangeColor((int)++colouringState);
            yield break;
        }

        colouringState = ColouringState.BGCOLOUR;
        sprites.ForEach(sprite => sprite.AllowDynamicUpdate());
        if (levelIntro is null)
        {
            GameControl.Instance?.EnableDrawing();
        }
    }
}
