namespace Talvo.Game;

public sealed partial class SoundManager
{
    private int crystalBrushedIndex;
    private int enemyHitIndex;

    /// <summary>Plays a sound over the others, or loops it until a fade stops the slot.</summary>
    public void PlayAudioById(int id, bool loop = false)
    {
        if (GetAudioById(id) is not { } clip || !onSound)
        {
            return;
        }

        if (loop)
        {
            audios[SFX].Clip = clip;
            audios[SFX].Loop = true;
            audios[SFX].Play();
            return;
        }
        audios[SFX].PlayOnce(clip, (float)soundList[id].volume);
        Log.Info($"[SoundManager] Playing one shot id: {id}");
    }

    /// <summary>Plays a sound unless it is still being heard, so that two callers in one moment make one sound.</summary>
    public void PlayAudioOnceById(int id)
    {
        if (FindClip(id) is { } clip && !audios[SFX].IsSounding(clip))
        {
            PlayAudioById(id);
        }
    }

    public void PlayExtraLayerAudioById(int id)
    {
        if (GetAudioById(id) is not { } clip || !onSound)
        {
            return;
        }

        audios[EXTRA].PlayOnce(clip, (float)soundList[id].volume);
        Log.Info($"[SoundManager] Playing extra one shot id: {id}");
    }

    public SoundClip? GetAudioById(int id)
    {
        var clip = FindClip(id);
        if (clip is null)
        {
            Log.Info($"SOUND ID {id} IS NULL.");
        }

        return clip;
    }

    /// <summary>Plays the next note of the scale, and stays on the top one until <see cref="ResetBrushSFXIndex"/>.</summary>
    public void PlayCrystalBrushedSFX() => PlayAndClimb(crystalBrushedSFXs, ref crystalBrushedIndex);

    public void ResetBrushSFXIndex() => crystalBrushedIndex = 0;

    public void PlayEnemyHitSFX() => PlayAndClimb(enemyHitSFXs, ref enemyHitIndex);

    public void PlayCrystalCollectSFX(ResourceScript.ResourceType type) => PlayAudioById(crystalCollectSFXs[(int)type]);

    public void ResetRuntimeFXIndex() => enemyHitIndex = 0;

    private SoundClip? FindClip(int id) => id >= 0 && id < soundList.Count ? soundList[id].soundClip : null;

    private void PlayAndClimb(int[] ids, ref int index)
    {
        PlayAudioById(ids[index]);
        index = Math.Min(index + 1, ids.Length - 1);
    }
}
