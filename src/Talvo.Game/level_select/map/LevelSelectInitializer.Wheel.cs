/*
 * Builds a wheel with one door per chapter and hands the finished wheels to ClickLevelSelect.
 * InitChapterCircleSelection makes the wheel from the chapters' own wheels, and
 * PopulateClickLevelSelect then passes both on, which switches the map to its wheel paths.
 */
namespace Talvo.Game;

// The builders of a wheel of chapters, which the shipped map does without.
public sealed partial class LevelSelectInitializer
{
    private const float LeafRippleSpeed = 0.2f;

    [Authored] private Transform? _worldCircleSelectPosition;
    [Authored] private float _worldCircleCameraDistance;
    [Authored] private Material? _chapterOverrideMaterial;

    public static void PopulateClickLevelSelect(
        List<CircularLevelSelect> singleWorldCircleSelects, CircularLevelSelect chapterCircleSelect)
    {
        // Both are needed together: a chapter wheel alone already sends JumpToLevel into the list
        // of level wheels. Without a ClickLevelSelect neither is stored.
        ClickLevelSelect.Instance?.WorldCircleSwipe = chapterCircleSelect;
        ClickLevelSelect.Instance?.WorldCameraCircleSelects = singleWorldCircleSelects;
    }

    /// <summary>Makes a wheel with one door for each of the chapters' wheels.</summary>
    public CircularLevelSelect InitChapterCircleSelection(List<CircularLevelSelect> levelSelectCircles)
    {
        var position = _worldCircleSelectPosition?.Position ?? Vector2.Zero;
        var wheel = MakeWheel("CircleSelectionWorld", "WorldCameraSnap", position, _worldCircleCameraDistance);
        // The doors' order follows the list, so a door's index is its chapter's index. Only when
        // the wheel holds them can RepositionItems place them, which is why they are spawned at
        // zero.
        wheel.ClockItems = [.. levelSelectCircles.Select((levels, index) => MakeChapterDoor(index, levels, wheel).Owner)];
        wheel.RepositionItems();
        return wheel;
    }

    private LevelSelectDoorway MakeChapterDoor(int index, CircularLevelSelect levels, CircularLevelSelect chapters)
    {
        var door = Spawn(_levelSelectDoorwayTemplate, $"Chapter{index + 1}Door", Vector2.Zero).Require<LevelSelectDoorway>();
        door.SetDoorText(ConfigTools.GetLevelList().GetChapterName(index));
        // The door's SwitchWorldId counts from 1, unlike the index used for its name lookup.
        door.MainActionType = LevelSelectDoorway.ActionType.SwitchWorld;
        (door.TargetWorldCentre, door.SwitchWorldId, door.LinkedSnapTransform) = (levels.Owner, index + 1, chapters.CameraPoint);
        foreach (var leaf in door.Leaves)
        {
            leaf.SharedMaterial = _chapterOverrideMaterial;
            leaf.Owner.Add(new AnimateMaterialSetting { Setting = "_TimeOffset", Speed = LeafRippleSpeed });
        }

        return door;
    }
}
