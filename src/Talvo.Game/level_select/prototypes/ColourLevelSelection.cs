/*
 * Drives two shader properties on the material of each container's background. On the first frame
 * SetColouredStatus reads the current stage from the save, sorts each container's doors and sets
 * the sweep through ColourToButton or ColourToFull. After that OnUpdate only advances the time
 * offset, so a later change of stage shows once SetColouredStatus is called again.
 */
namespace Talvo.Game;

/// <summary>Colours each background up to the last door passed, and keeps the colour's edge rippling.</summary>
public sealed class ColourLevelSelection : Component
{
    [Authored] private List<BackgroundSelectorContainer> _containers = [];
    [Authored] private float _xSpeed;
    private float _timeOffset;

    public void SetColouredStatus()
    {
        var currentStage = SaveManager.GetCurrentStage();
        foreach (var container in _containers)
        {
            container.SortButtons();
            // Passed means strictly below the current stage, and FindLast relies on the sort just
            // done. With stages 3, 4 and 5 and current stage 5, door 4 is chosen. If no door is
            // passed, the material keeps its sweep.
            if (container._doors.FindLast(door => door.StageId < currentStage) is not { } passed)
            {
                continue;
            }

            if (passed == container._doors[^1])
            {
                ColourToFull(container);
            }
            else
            {
                ColourToButton(container, passed);
            }
        }
    }

    public void ColourToButton(BackgroundSelectorContainer container, LevelSelectDoorway door)
    {
        var bounds = container._background.Bounds;
        // The sweep is the door's height as a fraction of the background: a bottom edge at 10, a
        // height of 40 and a door at 30 give 0.5.
        container._background.Material.Set(
            RecolourAnimation.SweepProperty, (door.Transform.Position.Y - bounds.Min.Y) / bounds.Height);
    }

    public void ColourToFull(BackgroundSelectorContainer container) =>
        container._background.Material.Set(RecolourAnimation.SweepProperty, 1);

    protected override void OnFirstFrame() => SetColouredStatus();

    protected override void OnUpdate()
    {
        _timeOffset += Time.Delta;
        foreach (var container in _containers)
        {
            container._background.Material.Set("_TimeOffset", _timeOffset * _xSpeed);
        }
    }

    /// <summary>A background and the doors that stand on it.</summary>
    public sealed class BackgroundSelectorContainer
    {
        public Sprite _background = null!;
        public List<LevelSelectDoorway> _doors = [];

        public void SortButtons() => _doors.Sort();
    }
}
