namespace Talvo.Game;

/// <summary>What the map's builder made for one chapter.</summary>
/// <param name="Index">Counted from 0.</param>
/// <param name="Wheel">Stands at the page's position; its camera point is the page's snap point.</param>
/// <param name="Label">The chapter's name.</param>
/// <param name="Group">The parent of the doorways.</param>
public sealed record MapPage(int Index, CircularLevelSelect Wheel, SceneObject Label, SceneObject Group)
{
    public int Number => Index + 1;

    public Vector2 SnapPoint => Wheel.ViewPoint;

    public List<LevelSelectDoorway> Doorways { get; } = [];

    public LevelSelectDoorway? SecretDoor { get; set; }

    /// <summary>Every root object that stands on the page.</summary>
    public List<SceneObject> Pieces { get; } = [Wheel.Owner, Label, Group];

    public static string LabelName(int chapter) => $"Chapter{chapter}Label";

    public static string ProgressName(int chapter) => $"Stage{chapter}Progress";

    /// <summary>Moves the page with all that is on it.</summary>
    public void MoveTo(Vector2 position)
    {
        var shift = position - Wheel.Transform.Position;
        foreach (var piece in Pieces)
        {
            piece.Transform.Position += shift;
            piece.GetAllInChildren<FadeInOnScroll>(includeInactive: true).ForEach(slider => slider.OriginalPosition += shift);
        }
    }
}
