namespace Talvo.Game;

/// <summary>Three rising notes of the crystal scale, for the events of the logo's animation.</summary>
public sealed class LogoSoundsScript : Component
{
    public void PlayFirstSound() => PlayNote(5);

    public void PlaySecondSound() => PlayNote(6);

    public void PlayThirdSound() => PlayNote(8);

    private static void PlayNote(int note) => SoundManager.Instance.PlayAudioById(SoundManager.crystalBrushedSFXs[note]);
}
