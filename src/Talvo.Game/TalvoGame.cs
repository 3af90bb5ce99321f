using System.Reflection;

namespace Talvo.Game;

/// <summary>What a host needs to know to run the game.</summary>
public static class TalvoGame
{
    /// <summary>The logos that a player's window shows before the boot scene.</summary>
    public const string SplashScene = "Splash";

    /// <summary>The scene that a run starts with.</summary>
    public const string BootScene = GeneralString.InitialLoadingScene;

    /// <summary>Holds the game's components.</summary>
    public static Assembly Assembly => typeof(TalvoGame).Assembly;
}
