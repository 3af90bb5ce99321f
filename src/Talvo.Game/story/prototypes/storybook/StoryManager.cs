using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>Reads the storybook's chapter files and opens its two screens.</summary>
public sealed class StoryManager : Singleton<StoryManager>
{
    public const string storyPath = "Story/";

    private static readonly JsonDocumentOptions s_lax =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The chapter files' names, in listing order.</summary>
    [Authored] public List<string> chapterJson = [];

    public bool storyIsPlaying;

    private StoryCanvasScript? storyCanvas;
    private ChapterCanvasScript? chapterCanvasGO;

    /// <summary>A chapter: its "No", its "Name" and then its pages. The order of the members is part of the format.</summary>
    public static JsonObject GetJSONObjFromName(string jsonName) =>
        Resources.Text(storyPath + jsonName) is { } text && JsonNode.Parse(text, null, s_lax) is JsonObject chapter
            ? chapter
            : throw new ContentException($"there is no storybook chapter \"{jsonName}\"");

    public void ShowStorybook()
    {
        foreach (var chapter in chapterJson.Select(GetJSONObjFromName))
        {
            if (!chapterCanvasGO.IsAlive())
            {
                chapterCanvasGO = UIDisplayScript.Instance?.Open<ChapterCanvasScript>(CanvasNames.CHAPTERCANVAS);
            }

            chapterCanvasGO?.AddChapterButton(chapter["No"].Text(), chapter["Name"].Text(), chapter);
        }
    }

    public void ShowChapter(string jsonName) => LoadChapter(GetJSONObjFromName(jsonName));

    public void LoadChapter(JsonObject chapterJSONObj)
    {
        if (storyIsPlaying)
        {
            return;
        }

        (chapterCanvasGO, storyIsPlaying) = (null, true);
        storyCanvas = UIDisplayScript.Instance?.Open<StoryCanvasScript>(CanvasNames.STORYCANVAS);
        storyCanvas?.LoadChapter(chapterJSONObj);
    }

    public void OffStory() => storyIsPlaying = false;
}
