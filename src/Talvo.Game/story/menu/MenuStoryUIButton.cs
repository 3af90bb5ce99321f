namespace Talvo.Game;

/// <summary>A story button whose first child is a dot that announces a new story.</summary>
public sealed class MenuStoryUIButton : Component
{
    private static readonly List<MenuStoryUIButton> s_storyButtonList = [];

    /// <summary>Shows or hides the dot of every story button.</summary>
    public static void UpdateAlert(bool alertEnabled) => s_storyButtonList.ForEach(button => button.ShowAlert(alertEnabled));

    protected override void OnCreate() => s_storyButtonList.Add(this);

    protected override void OnDestroy() => s_storyButtonList.Remove(this);

    private void ShowAlert(bool shown)
    {
        var alertImage = Owner.Children[0].Require<Image>();
        (alertImage.Owner.Active, alertImage.Alpha) = (shown, shown ? 1 : 0);
    }
}
