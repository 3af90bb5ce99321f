namespace Talvo.Game;

/// <summary>Moves the built map's doorways onto their chapters' wheels, and adds the wheel of chapters.</summary>
public sealed class WheelMap : Component
{
    private const float DoorwayScale = 2.5f;

    // A remembered level makes the map open at once, without a title.
    protected override void OnCreate() =>
        SaveManager.SetGotoLevelSelectionLevel(Math.Max(0, SaveManager.GetGotoLevelSelectionLevel()));

    protected override void OnFirstFrame()
    {
        var builder = Require<LevelSelectInitializer>();
        List<CircularLevelSelect> wheels = [.. builder.Pages.Select(FillWheel)];
        LevelSelectInitializer.PopulateClickLevelSelect(wheels, builder.InitChapterCircleSelection(wheels));
    }

    private static CircularLevelSelect FillWheel(MapPage page)
    {
        page.SecretDoor?.Owner.Active = false;
        foreach (var door in page.Doorways)
        {
            door.Require<FadeInOnScroll>().Scroller = null;
            door.LinkedMenu?.CurrentSelectable = null;
            door.OnDeselected();
            door.Transform.Scale *= DoorwayScale;
            page.Wheel.ClockItems.Add(door.Owner);
        }

        page.Wheel.RepositionItems();
        return page.Wheel;
    }
}
