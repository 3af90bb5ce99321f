namespace Talvo.Game;

/// <summary>Doorways on a circle, like the hours of a clock. Turning it brings the selected one to the top.</summary>
public sealed class CircularLevelSelect : Component
{
    private const float ItemDepth = 2;

    private readonly List<SceneObject> _onRotationChangeList = [];

    /// <summary>Degrees between neighbours, when above 0.</summary>
    [Authored] private float _angleOverride;

    [Authored] public List<SceneObject> ClockItems { get; set; } = [];

    [Authored] public Transform? Centre { get; set; }

    /// <summary>The radius.</summary>
    [Authored] public float Distance { get; set; }

    /// <summary>Where the camera stands to look at this circle.</summary>
    [Authored] public Transform? CameraPoint { get; set; }

    public int CurrentSelectedIndex { get; set; }

    public int ItemCount => ClockItems.Count;

    /// <summary>Whole degrees between neighbours.</summary>
    public float AngleOffset => _angleOverride > 0 ? _angleOverride : ItemCount == 0 ? 0 : 360 / ItemCount;

    /// <summary>Where the camera point is, or the centre for a circle without one.</summary>
    public Vector2 ViewPoint => (CameraPoint ?? Transform).Position;

    public float GetAngleOfItem(int itemIndex) => AngleOffset * itemIndex;

    public SceneObject? GetClockItem(int itemIndex) => ClockItems.ElementAtOrDefault(itemIndex);

    /// <summary>Selects an item and stands with it at the top at once.</summary>
    public void ShowItem(int itemIndex) => (CurrentSelectedIndex, Transform.Angle) = (itemIndex, GetAngleOfItem(itemIndex));

    public void RepositionItems()
    {
        CurrentSelectedIndex = 0;
        if (Centre is null)
        {
            return;
        }

        Transform.Position = Centre.Position;
        for (var i = 0; i < ItemCount; i++)
        {
            var item = ClockItems[i].Transform;
            item.Position = Transform.Position + Maths.Heading(90 - GetAngleOfItem(i)) * Distance;
            (item.Angle, item.Depth) = (-GetAngleOfItem(i), ItemDepth);
            item.Owner.SetParent(Owner);
        }

        CameraPoint?.Owner.SetParent(null);
    }

    /// <summary>Makes an object turn with the circle.</summary>
    public void AddToRotationChangeList(SceneObject? target)
    {
        if (target.IsAlive())
        {
            _onRotationChangeList.Add(target);
        }
    }

    public void OnSnapToItem(int snapIndex, Vector2 snapPoint) => CurrentSelectedIndex = snapIndex;

    public void OnPressEnter() => GetClockItem(CurrentSelectedIndex)?.Get<LevelSelectDoorway>()?.ManualPress();

    protected override void OnCreate() => RepositionItems();

    protected override void OnUpdate()
    {
        foreach (var follower in _onRotationChangeList)
        {
            follower.Transform.Angle = Transform.Angle;
        }
    }
}
