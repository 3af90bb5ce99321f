/*
 * Plays a chapter held as JSON, page by page and paragraph by paragraph. LoadChapter leads to
 * LoadPage and LoadPara, and EndPara then loads the next paragraph or calls EndPage, which waits
 * for a touch or ends the chapter. Paragraphs follow one another without a touch; only a new page
 * needs one. The three flags say which stage is running, and the load and end methods return early
 * when their flag does not fit.
 */
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>Types a storybook chapter beside its pictures. A touch finishes a paragraph or turns the page.</summary>
public sealed class StoryCanvasScript : CanvasBase
{
    /// <summary>A chapter's pages follow its number and its name.</summary>
    private const int FirstPage = 2;

    /// <summary>Seconds for each character.</summary>
    [Authored] private float textSpeed = 0.05f;

    /// <summary>Seconds for a change of picture.</summary>
    [Authored] private float transitionDur = 0.5f;

    [Authored] private Image pictureImage = null!;
    [Authored] private Label textBox = null!;

    private JsonObject currChapJSONObj = [];
    private JsonObject currPageJSONObj = [];
    private int currPage = FirstPage;
    private int currPara;
    private bool pageIsPlaying;
    private bool paragraphIsPlaying;
    private bool waitingForTouch;
    private TweenSequence? textTweenSeq;
    private TweenSequence? pageTweenSeq;
    /// <summary>
    /// The picture last asked for, kept so that EndPara can show it even when the change to it was
    /// cut short.
    /// </summary>
    private Picture? lastPic;

    /// <summary>A finger counts for as long as it rests, the mouse once.</summary>
    private static bool IsTouched =>
        Input.Touches is [{ IsMouse: false, IsOver: false }, ..] || Input.Pressed(MouseButton.Left);

    public static string GetPictureResourcePath(string picName) => "Textures/Story/" + picName;

    public static Picture? GetPicture(string picPath) => Resources.TryLoad<Picture>(picPath);

    public override bool IsOtherInputAllowed() => true;

    public void Init() => pageIsPlaying = paragraphIsPlaying = waitingForTouch = false;

    public void LoadChapter(JsonObject chapJSONObj)
    {
        (currChapJSONObj, currPage) = (chapJSONObj, FirstPage);
        LoadPage(currPage);
    }

    /// <param name="index">The page's position among the chapter's members.</param>
    public void LoadPage(int index)
    {
        if (!pageIsPlaying)
        {
            (pageIsPlaying, currPageJSONObj, currPara, textBox.Text) = (true, currChapJSONObj[index]!.AsObject(), 0, "");
            LoadPara(0);
        }
    }

    public void LoadPara(int paraIndex)
    {
        if (paragraphIsPlaying)
        {
            return;
        }

        paragraphIsPlaying = true;
        var paragraph = currPageJSONObj[paraIndex];
        Type(paragraph.Optional("Paragraph").Text());
        if (paragraph.Optional("Picture").Text() is { Length: > 0 } name
            && GetPicture(GetPictureResourcePath(name)) is { } picture)
        {
            // The first paragraph of a page sets its picture at once; later ones fade to theirs.
            ChangePicture(picture, atOnce: paraIndex == 0);
        }
    }

    public void EndPara()
    {
        if (!paragraphIsPlaying)
        {
            return;
        }

        // Cleared before LoadPara, which would otherwise return without loading the next
        // paragraph.
        paragraphIsPlaying = false;
        pageTweenSeq?.Finish();
        pictureImage.Picture = lastPic ?? pictureImage.Picture;
        // With three paragraphs, currPara 0 and 1 load the next one and 2 ends the page.
        if (currPara == currPageJSONObj.Count - 1)
        {
            EndPage();
        }
        else
        {
            LoadPara(++currPara);
        }
    }

    public void EndPage()
    {
        if (!pageIsPlaying)
        {
            return;
        }

        (pageIsPlaying, waitingForTouch) = (false, currPage < currChapJSONObj.Count - 1);
        // A chapter with a number, a name and two pages has Count 4. Page 2 is below 3 and waits
        // for a touch; page 3 is not, so the chapter ends.
        if (!waitingForTouch)
        {
            EndChapter();
        }
    }

    public void EndChapter() => Log.Info("END OF CHAPTER");

    public void BackToChapters()
    {
        UIDisplayScript.Instance?.Close(CanvasNames.STORYCANVAS);
        StoryManager.Instance?.ShowStorybook();
        // Clears storyIsPlaying, without which StoryManager would ignore the next chapter chosen.
        StoryManager.Instance?.OffStory();
    }

    protected override void OnCreate() => Require<Canvas>().Camera = Camera.Main;

    protected override void OnUpdate()
    {
        if (paragraphIsPlaying && IsTouched)
        {
            // Completes the text without the sequence's own call to EndPara. If that ran too, it
            // would start the next paragraph and the call below would end it at once.
            textTweenSeq?.Finish(withCalls: false);
            EndPara();
        }
        else if (waitingForTouch && IsTouched)
        {
            waitingForTouch = false;
            LoadPage(++currPage);
        }
    }

    private void Type(string paragraph)
    {
        // Counts before the new text is added, so earlier paragraphs stay visible and only the new
        // one is typed. At 0.05 seconds a character, 40 characters take 2 seconds.
        var typed = textBox.TypedCharacters = textBox.CharacterCount;
        textBox.Text += "\n" + paragraph;
        var typing = Tween.Count(typed, textBox.CharacterCount, textSpeed * paragraph.Length, n => textBox.TypedCharacters = n);
        textTweenSeq = new TweenSequence().For(this).Then(typing.Eased(Ease.Linear)).Call(EndPara);
    }

    private void ChangePicture(Picture picture, bool atOnce)
    {
        lastPic = picture;
        if (atOnce)
        {
            pictureImage.Picture = picture;
            return;
        }

        // Half the time fades out and half fades in, with the swap between them while the image is
        // invisible.
        pageTweenSeq = new TweenSequence().For(this)
            .Then(pictureImage.FadeTo(0, transitionDur / 2))
            .Call(() => pictureImage.Picture = picture)
            .Then(pictureImage.FadeTo(1, transitionDur / 2));
    }
}
