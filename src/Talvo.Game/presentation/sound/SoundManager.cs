using System.Globalization;

namespace Talvo.Game;

/// <summary>The game's one player of sound effects and music. It is made on first use and lasts for the run.</summary>
public sealed partial class SoundManager : Component
{
    public const string SOUNDPATH = "Sounds/";
    public const string SOUNDINFOPATH = "sounds";

    // Positions in `audios`.
    public const int SFX = 0;
    public const int MELODY = 1;
    public const int PADS = 2;
    public const int EXTRA = 3;
    public const int MELODY2 = 4;

    /// <summary>The volume of a slot that plays at full level.</summary>
    public const float FullVolume = 0.8f;

    private const string TemplatePath = "Prefabs/Managers/SoundManager";
    private const string MusicGroup = "Music";
    private const string MusicVolumeParameter = "MusicVolume";
    private const string SoundVolumeParameter = "SfxVolume";

    /// <summary>What a volume preference reads as until it has been stored.</summary>
    private const float NeverSet = 2;

    [Authored] public List<SoundSource> audios = [];
    [Authored] private Mixer _audioMixerMain = null!;

    private List<Sound> soundList = [];
    private bool onMusic, onSound;
    private float musicVolume, soundVolume;

    public static SoundManager Instance =>
        Sole<SoundManager>.Instance ?? Resources.Load<Template>(TemplatePath).Spawn(Vector2.Zero, 0).Require<SoundManager>();

    /// <summary>The music setting, from 0 (off) to 1.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            if (value > 0 && !onMusic)
            {
                RestoreMusicSlots();
            }

            (musicVolume, onMusic) = (value, value > 0);
            SetMusicVolume(value);
        }
    }

    /// <summary>The effects setting, from 0 (off) to 1.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            if (value > 0 && !onSound)
            {
                RestoreEffectSlots();
            }

            (soundVolume, onSound) = (value, value > 0);
            SetSoundVolume(value);
        }
    }

    /// <summary>Follows <see cref="MusicVolume"/>.</summary>
    public bool OnMusic => onMusic;

    /// <summary>Follows <see cref="SoundVolume"/>.</summary>
    public bool OnSound => onSound;

    /// <summary>The rows of the sound table in id order, each with its clip loaded.</summary>
    public static List<Sound> ReadSoundTable()
    {
        if (Resources.Text(SOUNDINFOPATH) is { } table)
        {
            return [.. table.Split('\n').Skip(1).Select(Sound.Parse).OfType<Sound>()];
        }

        Log.Error("Unable to load sounds.csv.");
        return [];
    }

    /// <summary>Moves the mixer alone and leaves the setting as it is.</summary>
    public void SetMusicVolume(float ratio) => _audioMixerMain.Set(MusicVolumeParameter, Decibels(ratio));

    /// <inheritdoc cref="SetMusicVolume"/>
    public void SetSoundVolume(float ratio) => _audioMixerMain.Set(SoundVolumeParameter, Decibels(ratio));

    public float GetBaseMusicVolume() => FullVolume;

    public float GetBaseSfxVolume() => FullVolume;

    /// <summary>The first idle source, or a new one when all are playing; it loops unless it is for an effect.</summary>
    public SoundSource GetFreeAudioSource(bool bIsSFX)
    {
        var source = audios.Find(static source => !source.IsPlaying);
        if (source is null)
        {
            audios.Add(source = Owner.Add<SoundSource>());
            source.Volume = bIsSFX ? soundVolume : musicVolume;
            if (!bIsSFX)
            {
                source.Group = MusicGroup;
            }
        }
        source.Loop = !bIsSFX;
        return source;
    }

    protected override void OnCreate()
    {
        if (!Sole<SoundManager>.Claim(this))
        {
            Log.Info("More than one SoundManager!");
            return;
        }

        Owner.MakePersistent();
        soundList = ReadSoundTable();
        SoundVolume = StoredVolume(PlayerPrefString.SOUNDVOL);
        MusicVolume = StoredVolume(PlayerPrefString.MUSICVOL);
        _audioMixerMain.Set(LowpassParameter, LowpassReleased);
        Log.Info(Platform.DataFolder);
    }

    private static float StoredVolume(string key)
    {
        var stored = PPrefWrapper.GetFloat(key, NeverSet);
        if (stored < NeverSet)
        {
            return stored;
        }

        PPrefWrapper.SetFloat(key, 1);
        return 1;
    }

    private static float Decibels(float ratio) => float.Lerp(Mixer.Silence, 0, Math.Clamp(ratio, 0, 1));

    /// <summary>One row of the sound table. A row without a clip only holds its position.</summary>
    /// <param name="soundId">The id as written, for the reader's sake; a row is found by its position.</param>
    /// <param name="soundName">The clip's path below the sound folder.</param>
    /// <param name="volume">The gain of each one-shot play.</param>
    public sealed record Sound(int soundId, string soundName, double volume)
    {
        public SoundClip? soundClip { get; } = LoadClip(soundName);

        internal static Sound? Parse(string line) =>
            line.Split(',', StringSplitOptions.TrimEntries) is [var id, var name, var gain, ..]
            && int.TryParse(id, CultureInfo.InvariantCulture, out var soundId)
            && double.TryParse(gain, CultureInfo.InvariantCulture, out var volume)
            && double.IsFinite(volume)
                ? new Sound(soundId, name, volume)
                : null;

        private static SoundClip? LoadClip(string name)
        {
            try
            {
                return name == "" ? null : Resources.TryLoad<SoundClip>(SOUNDPATH + name);
            }
            catch (ContentException damage)
            {
                Log.Exception(damage);
                return null;
            }
        }
    }
}
