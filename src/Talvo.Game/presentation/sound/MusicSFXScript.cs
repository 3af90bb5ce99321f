/*
 * Turns music and sound on or off and remembers the choice. The button methods go through
 * SwitchSound or SwitchMusic, which set the property and then the matching picture. The property's
 * setter passes 1 or 0 to the SoundManager and stores the same number in the preferences, from
 * which OnFirstFrame restores both.
 */
namespace Talvo.Game;

/// <summary>The music and sound on/off buttons of a settings screen.</summary>
public sealed class MusicSFXScript : Component
{
    [Authored] public Image musicImage = null!;
    [Authored] public Image soundImage = null!;
    [Authored] public Picture? musicOnSprite;
    [Authored] public Picture? musicOffSprite;
    [Authored] public Picture? soundOnSprite;
    [Authored] public Picture? soundOffSprite;

    private bool soundOn = true;
    private bool musicOn = true;

    public bool SoundOn
    {
        get => soundOn;
        set
        {
            soundOn = value;
            // Requested before the volume changes, so on switching off the sound starts at the old
            // level.
            SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT2);
            SoundManager.Instance.SoundVolume = value ? 1 : 0;
            PPrefWrapper.SetFloat(PlayerPrefString.SOUNDVOL, value ? 1 : 0);
        }
    }

    /// <summary>
    /// Setting this directly leaves the button's picture as it was; SwitchMusic changes both.
    /// </summary>
    public bool MusicOn
    {
        get => musicOn;
        set
        {
            musicOn = value;
            SoundManager.Instance.MusicVolume = value ? 1 : 0;
            PPrefWrapper.SetFloat(PlayerPrefString.MUSICVOL, value ? 1 : 0);
        }
    }

    public void OnClickSoundButton() => SwitchSound(!soundOn);

    public void OnClickMusicButton() => SwitchMusic(!musicOn);

    public void OnSound() => SwitchSound(true);

    public void OffSound() => SwitchSound(false);

    public void OnMusic() => SwitchMusic(true);

    public void OffMusic() => SwitchMusic(false);

    protected override void OnFirstFrame()
    {
        // A stored value above 0 counts as on, so 0.4 is written back as 1. Restoring the sound
        // setting also plays the button's sound, as it uses the same setter.
        SwitchMusic(PPrefWrapper.GetFloat(PlayerPrefString.MUSICVOL, 1) > 0);
        SwitchSound(PPrefWrapper.GetFloat(PlayerPrefString.SOUNDVOL, 1) > 0);
    }

    private void SwitchSound(bool on)
    {
        SoundOn = on;
        soundImage.Picture = on ? soundOnSprite : soundOffSprite;
    }

    private void SwitchMusic(bool on)
    {
        MusicOn = on;
        musicImage.Picture = on ? musicOnSprite : musicOffSprite;
    }
}
