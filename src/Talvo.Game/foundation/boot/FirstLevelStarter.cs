namespace Talvo.Game;

/// <summary>Enters the first level straight after the boot, for as long as the game has no map.</summary>
public sealed class FirstLevelStarter : Component
{
    protected override void OnCreate() => StagesManager.FromCatalogue().Initialize();

    protected override void OnFirstFrame() => this.NextFrame(() =>
    {
        LevelSequence.GenerateSequenceObject(1);
        SaveManager.SetCurrentPlayingStage(1);
        SaveManager.SetLastFadeColour(Colour.Black);
        Scenes.Load(GeneralString.LoadingScene);
    });
}
