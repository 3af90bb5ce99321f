namespace Talvo.Game;

/// <summary>The names of the scenes that code loads and compares.</summary>
public static class GeneralString
{
    public const string LevelSelection = "LevelSelectionCircle";
    public const string InitialLoadingScene = "InitialLoadingScene";
    public const string LoadingScene = "LoadingScene";
    public const string LevelCreatorScene = "LevelCreatorScene";
    public const string DefaultLevelAdditive = "DefaultLevelAddi";
}
