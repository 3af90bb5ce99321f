namespace Talvo.Game;

/// <summary>One line of the storybook's list of chapters.</summary>
public sealed class ChapterButtonScript : Component
{
    [Authored] private Label chapterNoText = null!;
    [Authored] private Label chapterNameText = null!;

    public void UpdateText(string num, string name) => (chapterNoText.Text, chapterNameText.Text) = (num, name);
}
