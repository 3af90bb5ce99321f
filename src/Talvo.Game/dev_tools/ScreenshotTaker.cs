/*
 * Runs one of two batches, over the catalogue's scenes or over level files, and writes a PNG for
 * each level. Both turn their levels into a lazy sequence of waits that TakeAll steps through, so
 * a level is not loaded until the one before has finished its steps. Scenes are added, started by
 * StartLevel and unloaded again, while files are built by the LevelCreator that OnFirstFrame
 * finds, so no batch may start before that. Both kinds pass through Recolour and end in
 * SavePicture.
 */
namespace Talvo.Game;

/// <summary>Shows every level in full colour in turn, and saves a picture of each.</summary>
public sealed class ScreenshotTaker : Component
{
    /// <summary>Where level files are looked for, from the working folder.</summary>
    public const string _saveDirectory = "resources/Levels";

    /// <summary>Where the pictures go, from the working folder.</summary>
    public const string _screenDirectory = "Screenshots";

    private const int LevelObjectsToBegin = 5;
    private const float SettleSeconds = 1;
    private const float FloodSeconds = 3.5f;
    /// <summary>
    /// The whole time given to a file, the settling included, so it must not be less than
    /// SettleSeconds.
    /// </summary>
    private const float SecondsPerFile = 4;

    /// <summary>The tool's buttons and backdrop, which leave while pictures are taken.</summary>
    [Authored] private SceneObject _desk = null!;

    /// <summary>The tool's camera. A level's scene brings its own; a level file does not.</summary>
    [Authored] private SceneObject _camera = null!;

    [Authored] private Label _status = null!;

    /// <summary>
    /// Guards the file batch alone and is not set back, so a second call does nothing.
    /// </summary>
    private bool _isTakingScreenshot;
    private LevelCreator _levelCreator = null!;
    private int _savedCount;

    /// <summary>Takes a picture of every level of the catalogue.</summary>
    public void TakeScreenshots()
    {
        // The list is a copy, so that unloading cannot disturb the loop over the loaded scenes.
        foreach (var other in Scenes.Loaded.Where(scene => scene.Name != GeneralString.LevelCreatorScene).ToList())
        {
            Scenes.Unload(other.Name);
        }

        // The list is filled at once, so scenes missing from the build are logged and left out
        // before the first picture.
        List<string> levels =
        [
            .. ConfigTools.GetLevelList().GetLevelsE(includeSecrets: true)
                .Select(level => Paths.GetLevelName(level._levelName ?? ""))
                .Where(IsBuilt),
        ];
        IntroManager.Instance?.Owner.Destroy();

        // A batch takes minutes, and the developer may work in another window meanwhile.
        Platform.RunInBackground = true;
        // TakeAll switches it on again when the batch ends.
        _camera.Active = false;
        Run(TakeAll(levels.SelectMany(TakeScene)));
    }

    /// <summary>Takes a picture of every level file whose name begins with 1 to 9, once.</summary>
    public void TakeScreenshotsJson()
    {
        if (!_isTakingScreenshot)
        {
            _isTakingScreenshot = true;
            Run(TakeAll(ToolFiles.List(_saveDirectory, "*.json")
                .Where(path => Path.GetFileName(path)[0] is >= '1' and <= '9')
                .SelectMany(TakeFile)));
        }
    }

    protected override void OnFirstFrame() => _levelCreator = Search.First<LevelCreator>()!;

    private static bool IsBuilt(string level)
    {
        if (!Scenes.Exists(level))
        {
            Log.Info($"[ST] Level {level} not found in build");
        }

        return Scenes.Exists(level);
    }

    /// <summary>
    /// Does for an added scene what begins its play, in a fixed order: intros go first, the
    /// spawner's pool is set up before the game control and scene manager, the spawner itself after
    /// them, and the level's objects begin only when all these are ready. Managers that a level
    /// lacks are skipped.
    /// </summary>
    private static void StartLevel()
    {
        // A tutorial would dim the picture and wait for a player.
        Search.All<ILevelIntro>().ForEach(intro => ((Component)intro).Remove());
        ScreenFade.Instance?.Initialize();
        ColourPhysicsSpawner.Instance?.InitializePool();
        GameControl.Instance?.Initialize(false, null);
        CrystalIndicator.Instance?.Initialize();
        SceneManager.Instance?.Initialize(allowFade: true);
        ColourPhysicsSpawner.Instance?.Initialize();
        LevelSerializable.BeginPlayAllSerializables(LevelObjectsToBegin);
        HideCanvases();
    }

    private static void HideCanvases() => Search.All<Canvas>().ForEach(canvas => canvas.Enabled = false);

    /// <summary>
    /// Labels on a canvas vanish with it in HideCanvases. Those in the world are drawn among the
    /// sprites, so they have to be destroyed one by one.
    /// </summary>
    private static void RemoveWords()
    {
        Search.First<ReminderBannerScript>()?.Owner.Destroy();
        Search.All<Label>().FindAll(label => !label.IsOnCanvas).ForEach(label => label.Owner.Destroy());
    }

    /// <summary>
    /// Serves both batches. A scene gets FloodSeconds afterwards for the colour to spread, a file
    /// only SettleSeconds.
    /// </summary>
    private static void Recolour()
    {
        ColourPhysicsSpawner.Instance?.BeginColourLevel(false);
        RecolourableManager.UpdateRecolourables();
        RecolourAnimation.RecolourAllRecolourables();
        Camera.Main?.Owner.GetInChildren<RecolourAnimation>()?.Get<Sprite>()?.Tint = Colour.White;
        Search.First<LevelBackground>()?.SetPartialColour(false);
        Search.First<LevelBackground>()?.SetCanBeBlackAndWhite(false);
        Search.First<GradientTexture>()?.Renderer?.Tint = Colour.White;
    }

    /// <summary>
    /// The desk and camera come back only after the last step. A level that fails to load or build
    /// ends or shortens its own steps, and the batch goes on with the next.
    /// </summary>
    private IEnumerable<Wait> TakeAll(IEnumerable<Wait> steps)
    {
        (_desk.Active, _savedCount) = (false, 0);
        foreach (var step in steps)
        {
            yield return step;
        }

        // TakeFile clears before it builds, not after, so the last file's level is still standing
        // here.
        _levelCreator.ClearLevel();
        _desk.Active = _camera.Active = true;
        _status.Text = $"{_savedCount} saved in {_screenDirectory}";
    }

    private IEnumerable<Wait> TakeScene(string level)
    {
        Log.Info("[ST] Taking " + level);
        var load = Scenes.Add(level);
        yield return Wait.Until(() => load.IsDone);
        // Nothing was added, so there is nothing to start, save or unload.
        if (load.Failed)
        {
            yield break;
        }

        // The level's objects need their first frame before they begin play.
        yield return Wait.Frame;
        Log.Info($"{level}, {Scenes.Loaded.Count}");
        StartLevel();
        yield return Wait.Seconds(SettleSeconds);
        RemoveWords();
        Recolour();
        yield return Wait.Seconds(FloodSeconds);
        Log.Info("[ST] Loaded " + level);
        SavePicture(level);
        yield return Wait.Seconds(SettleSeconds);
        Scenes.Unload(level);
        yield return Wait.Seconds(SettleSeconds);
    }

    private IEnumerable<Wait> TakeFile(string path)
    {
        Log.Info("Taking screenshot...");
        Log.Info("Level: " + path);
        _levelCreator.ClearLevel();
        // The result is kept until after the wait, so a file that cannot be built still takes its
        // full four seconds, 1 here and 3 at the end.
        var isBuilt = TryBuild(path);
        yield return Wait.Seconds(SettleSeconds);
        if (isBuilt)
        {
            Log.Info("Capture Dir:" + ToolFiles.Locate(PicturePath(Path.GetFileName(path))));
            SavePicture(Path.GetFileName(path));
        }

        yield return Wait.Seconds(SecondsPerFile - SettleSeconds);
    }

    private bool TryBuild(string path)
    {
        // Only content faults, such as a missing file or one that is no JSON object, are turned
        // into a skipped level. Any other exception passes through to the batch.
        try
        {
            _levelCreator.Load(ToolFiles.ReadJson(path), idOffset: 0, startDisabled: false, limit: -1);
            Recolour();
            return true;
        }
        catch (ContentException fault)
        {
            Log.Info("Error in loading level");
            Log.Warning(fault.Message);
            return false;
        }
    }

    /// <summary>
    /// The extension is added to the name as it stands: a scene "Cave" gives Cave.png, but a file
    /// "12.json" gives 12.json.png.
    /// </summary>
    private static string PicturePath(string name) => Path.Combine(_screenDirectory, name + ".png");

    private void SavePicture(string name)
    {
        // Hidden again right before the capture, because levels built from files never pass
        // through StartLevel.
        HideCanvases();
        _savedCount += ToolFiles.TryWrite(PicturePath(name), Capture.Screen().ToPng()) ? 1 : 0;
    }
}
