namespace Talvo.Game;

/// <summary>One achievement. Its badge is grey, like an island, until it is earned.</summary>
public sealed class AchievementCard : Component
{
    private const string BadgeFolder = "Textures/UI/Badges/";

    [Authored] private Image _badge = null!;
    [Authored] private LocalizedText _title = null!;
    [Authored] private LocalizedText _description = null!;
    [Authored] private Image _bar = null!;
    [Authored] private Label _percent = null!;
    [Authored] private SceneObject _earnedMarks = null!;

    public void Describe(AchievementCatalogue.Entry entry)
    {
        Owner.Name = entry.Badge;
        _badge.Picture = Resources.Load<Picture>(BadgeFolder + entry.Badge);
        _title.Show(entry.Title.ToString());
        _description.Show(entry.Description.ToString());
    }

    /// <summary>A negative percentage, which is the service's way to report a failure, shows as none.</summary>
    public void ShowProgress(bool isEarned, double percent)
    {
        percent = Math.Clamp(percent, 0, AchievementProgress.Whole);
        _bar.Fill = (float)(percent / AchievementProgress.Whole);
        _percent.Text = isEarned ? "" : FormattableString.Invariant($"{(int)percent}%");
        _badge.Require<GreyEffect>().Amount = isEarned ? 0 : 1;
        _earnedMarks.Active = isEarned;
    }
}
