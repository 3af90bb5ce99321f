namespace Talvo.Game;

public static partial class ConfigTools
{
    /// <summary>One level of the catalogue.</summary>
    public sealed class LevelData
    {
        /// <summary>The level's position in the walk that produced this record.</summary>
        public int _levelIndex;

        public int _chapterIndex;

        /// <summary>The stage number that the level select uses for a secret level; -1 for the others.</summary>
        public int _manualLevelNumber = -1;

        public string? _levelName;
        public string? _playStoryBefore;
        public bool _isSecret;

        public override string ToString() => FormattableString.Invariant(
            $"LevelData {_chapterIndex}:{_levelIndex} / {_levelName} / {_playStoryBefore} / {_manualLevelNumber}");
    }

    /// <summary>One story of the catalogue.</summary>
    public sealed class StoryData
    {
        /// <summary>The position, among all levels, of the level whose completion unlocks the story.</summary>
        public int _requiredLevelIndex;

        public int _storyId;
        public string _storyName = "";

        /// <summary>The resource path of the preview picture.</summary>
        public string _previewString = "";

        public string _storySceneName = "";

        public override string ToString() => FormattableString.Invariant(
            $"StoryData {_storyId} / {_requiredLevelIndex} / {_storyName} / {_previewString} / {_storySceneName}");
    }

    /// <summary>The level table: a row of comma-separated fields for each level, led by the level's name.</summary>
    public sealed class LevelConfigFile(string text)
    {
        public const int MAX_DISTANCE_COLUMN_RURA = 1;
        public const int OCCLUSION_COLOUR_COLUMN = 2;
        public const int MAX_DISTANCE_COLUMN_ZIDUDE = 3;

        private readonly string[] _lines = text.Split('\n');

        /// <summary>A field of the first row that has this key and is long enough, or null.</summary>
        public string? GetColumn(string rowKey, int column) =>
            _lines.Select(line => line.Split(','))
                .FirstOrDefault(fields => fields[0] == rowKey && fields.Length > column)?[column];
    }
}
