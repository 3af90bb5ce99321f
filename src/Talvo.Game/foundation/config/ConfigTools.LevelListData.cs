/*
 * Answers questions about levels, chapters and stories from the JSON tree of the catalogue. The
 * small helpers at the end turn a missing or mistyped node into null, false or an empty array, so
 * gaps in the catalogue give empty answers. Queries walk the tree afresh, except GetLevelById,
 * which keeps the records it built. ConfigTools.GetLevelList wraps one shared tree in a new
 * instance at each call, so those kept records last only as long as the caller holds the instance.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvo.Game;

public static partial class ConfigTools
{
    /// <summary>The level catalogue. Enumerating it walks the levels of the chapters that are not secret.</summary>
    public sealed class LevelListData(JsonObject baseData) : IEnumerable<LevelData>
    {
        private readonly JsonObject _baseData = baseData;
        /// <summary>
        /// GetLevelById fills both lists once and hands out the same records after that, so a
        /// caller that changes one changes later lookups on this instance.
        /// </summary>
        private List<LevelData>? _normalLevelList;
        private List<LevelData>? _allLevelList;

        private JsonArray? Chapters => _baseData["chapters"] as JsonArray;

        public IEnumerator<LevelData> GetEnumerator() => GetLevels(includeSecrets: false);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public IEnumerator<LevelData> GetLevels(bool includeSecrets) => GetLevelsE(includeSecrets).GetEnumerator();

        /// <summary>The levels in play order, numbered from 0 across the chapters that are walked.</summary>
        public IEnumerable<LevelData> GetLevelsE(bool includeSecrets)
        {
            var counter = 0;
            // Secret chapters count here even when they are skipped, because chapterId is a
            // position in the whole array. With chapters of 10, 3 (secret) and 8 levels, the last
            // chapter's levels are numbered 10 to 17 without secrets and 13 to 20 with them.
            for (var chapterId = 0; chapterId < GetChapterCount(countSecrets: true); chapterId++)
            {
                if (!includeSecrets && IsSecret(Chapter(chapterId)))
                {
                    continue;
                }

                foreach (var entry in LevelsOf(Chapter(chapterId)))
                {
                    yield return ReadLevel(entry, counter++, chapterId);
                }
            }
        }

        public int GetChapterCount(bool countSecrets) => Chapters?.Count(chapter => countSecrets || !IsSecret(chapter)) ?? 0;

        public string GetChapterName(int chapterId) => ReadText(Member(Chapter(chapterId), "name")) ?? "";

        public int GetLevelCount(bool includeSecrets) => GetLevelsE(includeSecrets).Count();

        public int GetLevelCountByChapter(int chapterId) => LevelsOf(Chapter(chapterId)).Count;

        /// <summary>
        /// Takes the secret chapter by position, whereas the name lookups take the first one
        /// flagged isSecret; the two agree while the flagged chapter stands at index CHAPTER_COUNT.
        /// </summary>
        public int GetSecretLevelCount() => GetLevelCountByChapter(Constants.CHAPTER_COUNT);

        /// <summary>A chapter's levels, numbered from 0 within the chapter; null when there is no such chapter.</summary>
        public List<LevelData>? GetChapterLevels(int chapterId) =>
            Chapter(chapterId) is { } chapter
                ? [.. LevelsOf(chapter).Select((entry, i) => ReadLevel(entry, i, chapterId))]
                : null;

        /// <summary>The name of the secret chapter's level n, counted from 0.</summary>
        public string GetSecretLevelName(int n) => ReadSecretLevelText(n, "levelName");

        public string GetSecretLevelDisplayName(int n) => ReadSecretLevelText(n, "displayName");

        /// <summary>
        /// The id is a position in the chosen walk, so one id can mean different levels with and
        /// without secrets. A negative id or one past the end gives null.
        /// </summary>
        public LevelData? GetLevelById(int id, bool includeSecrets)
        {
            _normalLevelList ??= [.. GetLevelsE(includeSecrets: false)];
            _allLevelList ??= [.. GetLevelsE(includeSecrets: true)];
            return (includeSecrets ? _allLevelList : _normalLevelList).ElementAtOrDefault(id);
        }

        public IEnumerable<StoryData> GetStories() => (_baseData["story"] as JsonArray ?? []).Select(ReadStory);

        public List<StoryData> GetStoryList() => [.. GetStories()];

        /// <summary>The position of the story with this scene, or -1.</summary>
        public int GetStoryIdByName(string sceneName) => GetStoryList().FindIndex(story => story._storySceneName == sceneName);

        /// <summary>The scene of the story after the one with this scene, or "".</summary>
        public string GetNextStoryNameByName(string sceneName) =>
            GetStories().SkipWhile(story => story._storySceneName != sceneName).ElementAtOrDefault(1)?._storySceneName ?? "";

        private JsonNode? Chapter(int chapterId) => Chapters?.ElementAtOrDefault(chapterId);

        private string ReadSecretLevelText(int n, string key)
        {
            // An n outside the chapter's levels fails this test too, and ends in the error log and
            // "".
            if (LevelsOf(Chapters?.FirstOrDefault(IsSecret)).ElementAtOrDefault(n) is { } entry)
            {
                return ReadText(Member(entry, key)) ?? "";
            }

            Log.Error("[CT] GetSecretLevelName could not locate " + (Chapters is null ? "chapters" : "secret chapter"));
            return "";
        }

        /// <summary>
        /// The caller decides what levelIndex counts: GetLevelsE numbers across chapters,
        /// GetChapterLevels within one. A missing levelNumber gives -1, but one that is not an
        /// integer gives 0.
        /// </summary>
        private LevelData ReadLevel(JsonNode? entry, int levelIndex, int chapterId) => new()
        {
            _levelIndex = levelIndex,
            _chapterIndex = chapterId,
            _manualLevelNumber = ReadInt(Member(entry, "levelNumber"), -1),
            _levelName = ReadText(Member(entry, "levelName")),
            _playStoryBefore = ReadText(Member(entry, "playStoryBefore")),
            _isSecret = IsSecret(Chapter(chapterId)),
        };

        /// <summary>
        /// Select supplies the array position, so reordering the stories changes their ids.
        /// </summary>
        private static StoryData ReadStory(JsonNode? entry, int position) => new()
        {
            _storyId = position,
            _storyName = ReadText(Member(entry, "name")) ?? "",
            _previewString = ReadText(Member(entry, "preview")) ?? "",
            _storySceneName = ReadText(Member(entry, "scene_name")) ?? "",
            _requiredLevelIndex = ReadInt(Member(entry, "required_level"), 0),
        };

        private static JsonNode? Member(JsonNode? node, string key) => (node as JsonObject)?[key];

        /// <summary>
        /// Only the JSON literal true counts; a quoted "true", 1 or a missing flag leaves the
        /// chapter normal.
        /// </summary>
        private static bool IsSecret(JsonNode? chapter) => Member(chapter, "isSecret")?.GetValueKind() == JsonValueKind.True;

        private static JsonArray LevelsOf(JsonNode? chapter) => Member(chapter, "levels") as JsonArray ?? [];
    }
}
