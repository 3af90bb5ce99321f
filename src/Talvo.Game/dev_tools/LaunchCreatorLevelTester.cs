namespace Talvo.Game;

/// <summary>Starts the level whose name was typed, alone or after an authored sequence has been set up.</summary>
public sealed class LaunchCreatorLevelTester : Component
{
    private const string TestScene = "DefaultLevel";

    [Authored] public TextField InputFieldInstance = null!;
    [Authored] private LevelSequence.SingleLevelData[] _levelSequence = [];

    public void LoadLevel()
    {
        var level = InputFieldInstance.Text.Replace(".json", "", StringComparison.Ordinal) + ".json";
        Log.Info(level);
        SaveManager.SetLevelToLoadOverride(level);
        Scenes.Load(TestScene);
    }

    /// <summary>Plays the authored sequence, which the loader prefers to the typed name.</summary>
    public void LoadWithSequence()
    {
        GenerateSequenceObject();
        LoadLevel();
    }

    public void GenerateSequenceObject()
    {
        if (LevelSequence.Instance is not null)
        {
            Log.Error("A LevelSequence object is already present, this should not happen!");
            return;
        }

        new SceneObject(nameof(LevelSequence)).Add<LevelSequence>().SetLevelSequence(_levelSequence);
    }

    protected override void OnFirstFrame() => Focus.Set(InputFieldInstance.Owner);
}
