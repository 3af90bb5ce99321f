/*
 * Loads the level in LevelName through the loading scene after a short white-out. OnClick starts
 * the fades and a timer, and LoadLevel then writes the stage and the level override to the save
 * before it changes scene.
 */
namespace Talvo.Game;

/// <summary>A button in the world that loads a named secret level.</summary>
public sealed class SecretLevelButton : Component, IClickHandler
{
    private const float VignetteAlpha = 82 / 255f;

    [Authored] private Label? _displayTextMesh;
    [Authored] private string _displayName = "";

    [Authored] public string LevelName { get; set; } = "";

    public string DisplayName
    {
        get => _displayName;
        set
        {
            _displayName = value;
            _displayTextMesh?.Text = value;
        }
    }

    public void OnClick(PointerEvent e)
    {
        Log.Info("[SLB] Pressed secret level button");
        LevelSelectStageIndicatorCanvas.Instance?.PreventZoom();
        MapView.FadeToWhite(0.6f);
        Search.ByName("Vignette")?.Get<Image>()?.FadeTo(VignetteAlpha, 0.4f);
        // The wait of 0.7 seconds outlasts the white fade of 0.6, so the screen is fully white
        // before the scene changes.
        this.After(0.7f, LoadLevel);
    }

    private void LoadLevel()
    {
        LevelSequence.Instance?.Owner.DestroyNow();
        SaveManager.SetCurrentPlayingStage(1);
        SaveManager.SetLevelToLoadOverride(LevelName);
        Scenes.Load(GeneralString.LoadingScene);
    }
}
