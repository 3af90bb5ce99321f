/*
 * Fills a grid with one button for each chapter it is given. A click passes that chapter's JSON to
 * StoryManager, then closes this canvas.
 */
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>The storybook's list of chapters.</summary>
public sealed class ChapterCanvasScript : CanvasBase
{
    [Authored] private Template chapterButtonTemplate = null!;
    [Authored] private Transform grid = null!;

    public override bool IsOtherInputAllowed() => true;

    public void AddChapterButton(string num, string name, JsonObject chapter)
    {
        var button = chapterButtonTemplate.Spawn(grid.Owner);
        button.Require<ChapterButtonScript>().UpdateText(num, name);
        // The handler captures the chapter itself, so a click needs no lookup by number or name.
        button.Require<Button>().Clicked += () => OnClickChapterButton(chapter);
    }

    public void OnClickChapterButton(JsonObject chapJSONObj)
    {
        StoryManager.Instance?.LoadChapter(chapJSONObj);
        CloseStory();
    }

    public void CloseStory() => UIDisplayScript.Instance?.Close(CanvasNames.CHAPTERCANVAS);
}
