namespace Talvo.Game;

/// <summary>A scene's background music: hands its clip lists to the <see cref="SoundManager"/>.</summary>
public sealed class PelmoBGM : LevelSerializable
{
    /// <summary>Seconds; the first level after the map is eased into more slowly.</summary>
    private const float FadeFromDoorway = 5;

    [Authored] public SoundManager.stageSoundList soundList = new();

    /// <summary>Starts the music when the level's objects begin play.</summary>
    [Authored] public bool playOnStart = true;

    /// <summary>Starts the music on the first frame, for scenes that have no begin-play step.</summary>
    [Authored] public bool playInMenu;

    /// <summary>The volume at which the pad layer starts.</summary>
    [Authored] public float bgmVol = SoundManager.FullVolume;

    public override void BeginPlay()
    {
        base.BeginPlay();
        if (!playOnStart)
        {
            return;
        }

        Log.Info("[PBGM] BeginPlay");
        var fade = SoundManager.FromStageSelection ? FadeFromDoorway : SoundManager.MelodyFade;
        SoundManager.Instance.DeInitLevelSelectionToLoadingLevel();
        StartBGM(true, fade);
    }

    public void StartBGM(bool fade, float fadeDur) =>
        SoundManager.Instance.InitStage(soundList, bgmVol * PPrefWrapper.GetFloat(PlayerPrefString.MUSICVOL, 1), fade, fadeDur);

    protected override void OnFirstFrame()
    {
        if (playInMenu)
        {
            StartBGM(true, SoundManager.MelodyFade);
        }
    }
}
